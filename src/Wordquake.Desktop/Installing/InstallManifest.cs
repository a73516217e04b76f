namespace Wordquake.Desktop.Installing;

/// <summary>
/// The list of what an install wrote, kept in the program's folder: each folder it made and each file it wrote,
/// by full path, in the order they came. An entry is added before its file is written, so a copy stopped half
/// way (a full disk, a kill) is still listed whole and uninstall can take it away.
/// </summary>
internal sealed class InstallManifest
{
    public const string FileName = ".install-manifest";

    private const string Header = "# What wordquake install wrote, which wordquake uninstall removes: \"folder PATH\" or \"file PATH\", a line each.";
    private const string FolderMark = "folder ";
    private const string FileMark = "file ";

    private readonly string _path;
    private readonly List<string> _folders;
    private readonly List<string> _files;

    private InstallManifest(string path, List<string> folders, List<string> files)
    {
        _path = path;
        _folders = folders;
        _files = files;
    }

    /// <summary>The folders made, in the order they were made (a parent before what it holds).</summary>
    public IReadOnlyList<string> Folders => _folders;

    public IReadOnlyList<string> Files => _files;

    /// <summary>Starts a new list at <paramref name="path"/> (whose folder exists), naming the folders already made for it.</summary>
    public static InstallManifest Create(string path, IEnumerable<string> madeFolders)
    {
        var manifest = new InstallManifest(path, [], []);
        File.WriteAllText(path, Header + "\n");
        foreach (var folder in madeFolders)
        {
            manifest.AddFolder(folder);
        }
        return manifest;
    }

    /// <summary>The list at <paramref name="path"/>, or null when there is none; a line it cannot read stops the read.</summary>
    public static InstallManifest? Read(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        var manifest = new InstallManifest(path, [], []);
        foreach (var line in File.ReadLines(path).Where(line => line.Length > 0 && !line.StartsWith('#')))
        {
            if (line.StartsWith(FolderMark, StringComparison.Ordinal))
            {
                manifest._folders.Add(line[FolderMark.Length..]);
            }
            else if (line.StartsWith(FileMark, StringComparison.Ordinal))
            {
                manifest._files.Add(line[FileMark.Length..]);
            }
            else
            {
                throw new InstallException($"the install list {path} holds a line that is neither a folder nor a file: \"{line}\"");
            }
        }
        return manifest;
    }

    public void AddFolder(string folder) => Add(_folders, FolderMark, folder);

    public void AddFile(string file) => Add(_files, FileMark, file);

    private void Add(List<string> entries, string mark, string path)
    {
        if (path.Contains('\n'))
        {
            throw new InstallException($"a path with a line break cannot be listed for uninstall: \"{path.ReplaceLineEndings(" ")}\"");
        }
        File.AppendAllText(_path, mark + path + "\n");
        entries.Add(path);
    }
}
