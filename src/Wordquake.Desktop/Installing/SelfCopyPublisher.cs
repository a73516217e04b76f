namespace Wordquake.Desktop.Installing;

/// <summary>A self-contained copy that is already running installs itself: its own folder is the publish.</summary>
internal sealed class SelfCopyPublisher(string programFolder) : IAppPublisher
{
    public string Description => $"Copying this self-contained copy from {programFolder}";

    public void PublishInto(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(programFolder, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(programFolder, file);
            // A copy that was itself installed carries the list of its install, which is not part of the program.
            if (relative == InstallManifest.FileName)
            {
                continue;
            }
            var target = Path.Combine(folder, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
