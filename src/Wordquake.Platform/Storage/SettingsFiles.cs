using Wordquake.Platform.Files;

namespace Wordquake.Platform.Storage;

/// <summary>
/// The settings file and the side files SQLite keeps beside it. SQLite opens a side file on its own, with no
/// way to ask it not to block, so all of them are checked before the settings file is opened: a FIFO there
/// would hang the first read. A FIFO swapped in between the check and SQLite's open can still do that; nothing
/// short of SQLite's own file code could close that window.
/// </summary>
public static class SettingsFiles
{
    /// <summary>SQLite's write-ahead log, its index and its rollback journal: each belongs to the file beside it.</summary>
    internal static readonly string[] SideSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// The name of the settings file of <paramref name="dataDir"/>, or of a side file of it, that
    /// <paramref name="path"/> names: by its name, through a link, or as another name of the same file (a hard
    /// link); null when it names none of them. What writes a file the player names must never write these.
    /// </summary>
    public static string? StoreFileNamedBy(string path, string dataDir)
    {
        var store = Path.GetFullPath(Path.Combine(dataDir, SqliteSettingsStore.FileName));
        var named = Path.GetFullPath(path);
        var linked = File.Exists(named) || Directory.Exists(named) ? File.ResolveLinkTarget(named, returnFinalTarget: true)?.FullName ?? named : named;
        var identity = FileKind.Identity(named);
        // The same folder by another name (a link to the data folder) counts as the data folder.
        var inDataFolder = Folder(named) is { } folder && folder == Folder(store);
        foreach (var file in SideSuffixes.Select(suffix => store + suffix).Prepend(store))
        {
            var name = Path.GetFileName(file);
            if (named == file || linked == file || (inDataFolder && Path.GetFileName(named) == name)
                || (identity is not null && identity == FileKind.Identity(file)))
            {
                return name;
            }
        }
        return null;
    }

    private static (uint, uint, ulong)? Folder(string path) => FileKind.Identity(Path.GetDirectoryName(path) ?? path);

    /// <summary>"settings.db-wal is a FIFO" when the file or a side file names something else than a regular file; null when none does.</summary>
    internal static string? NotRegular(string path)
    {
        foreach (var file in SideSuffixes.Select(suffix => path + suffix).Prepend(path))
        {
            if (FileKind.NotARegularFile(file) is { } kind)
            {
                return $"{Path.GetFileName(file)} is {kind}";
            }
        }
        return null;
    }
}
