using Wordquake.Platform.Files;

namespace Wordquake.Platform.Storage;

/// <summary>
/// The settings file and the side files SQLite keeps beside it. SQLite opens a side file on its own, with no
/// way to ask it not to block, so all of them are checked before the settings file is opened: a FIFO there
/// would hang the first read. A FIFO swapped in between the check and SQLite's open can still do that; nothing
/// short of SQLite's own file code could close that window.
/// </summary>
internal static class SettingsFiles
{
    /// <summary>SQLite's write-ahead log, its index and its rollback journal: each belongs to the file beside it.</summary>
    public static readonly string[] SideSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>"settings.db-wal is a FIFO" when the file or a side file names something else than a regular file; null when none does.</summary>
    public static string? NotRegular(string path)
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
