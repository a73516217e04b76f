using Wordquake.Desktop.Backends;
using Wordquake.Desktop.Hosting;

namespace Wordquake.Desktop.Installing;

/// <summary>
/// Where an installed copy lives in a user's data area: the program in wordquake/app beside the settings and the
/// log, and the launcher entry in the applications folder that desktops read.
/// </summary>
internal sealed record InstallLayout(string DataHome)
{
    public const string ProgramFile = "wordquake";

    /// <summary>The launcher's icon in the program's folder: the largest of the window's.</summary>
    public static readonly string IconFile = WindowIcon.FileOf(WindowIcon.Sizes[^1]);

    public string AppFolder => Path.Combine(DataHome, "wordquake", "app");

    public string Manifest => Path.Combine(AppFolder, InstallManifest.FileName);

    public string DesktopEntry => Path.Combine(DataHome, "applications", "wordquake.desktop");

    public string Executable => Path.Combine(AppFolder, ProgramFile);

    public string Icon => Path.Combine(AppFolder, IconFile);

    /// <summary>The layout in this user's data area ($XDG_DATA_HOME, else ~/.local/share).</summary>
    public static InstallLayout ForThisUser() => new(Path.GetFullPath(DataFolder.UserDataHome()));

    /// <summary>Whether install may write <paramref name="path"/> as a file: one inside the program's folder, or the launcher entry.</summary>
    public bool MayHoldFile(string path) => path == DesktopEntry || IsInside(path, AppFolder);

    /// <summary>Whether install may have made <paramref name="path"/> as a folder: the program's folder, one inside it, or one on the way to it or to the launcher entry.</summary>
    public bool MayHoldFolder(string path) => InAppFolder(path) || IsInside(AppFolder, path) || IsInside(DesktopEntry, path);

    /// <summary>Whether <paramref name="path"/> is the program's folder or lies inside it.</summary>
    public bool InAppFolder(string path) => path == AppFolder || IsInside(path, AppFolder);

    private static bool IsInside(string path, string folder) =>
        path.StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
