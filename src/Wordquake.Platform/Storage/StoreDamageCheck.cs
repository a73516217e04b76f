using Microsoft.Data.Sqlite;

namespace Wordquake.Platform.Storage;

/// <summary>
/// The whole settings file checked page by page, off the main thread, on a read-only connection of its own. A
/// start checks only the schema and the settings, so that it does not grow with the history; damage anywhere
/// else is found here. The file is in use then, so the finding is marked beside it ("settings.db-damaged"), and
/// the next start sets the file aside and tells the player, as it does a file it finds unreadable itself.
/// </summary>
public static class StoreDamageCheck
{
    internal const string MarkSuffix = "-damaged";

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>Checks the settings file at <paramref name="path"/> on a worker; the task never fails.</summary>
    public static Task Start(string path) => Task.Run(() => Run(path));

    /// <summary>
    /// Marks the file when a full integrity check finds damage; a file that cannot be opened or read for any other
    /// reason (gone, busy, a folder no longer there) is left for the next start to judge.
    /// </summary>
    internal static void Run(string path)
    {
        try
        {
            if (SettingsFiles.NotRegular(path) is not null)
            {
                return;
            }
            using var connection = SqliteSettingsStore.OpenConnection(path, SqliteOpenMode.ReadOnly);
            if (SettingsSchema.Damage(connection, "PRAGMA integrity_check") is { } damage)
            {
                Mark(path, damage);
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            Mark(path, e.Message);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Whether an earlier run's full check found the file at <paramref name="path"/> damaged.</summary>
    internal static bool Marked(string path) => File.Exists(path + MarkSuffix);

    /// <summary>Removes the mark, once its file is set aside.</summary>
    internal static void Unmark(string path) => File.Delete(path + MarkSuffix);

    private static void Mark(string path, string finding)
    {
        try
        {
            // Never opens what is there already: a mark is a mark, and a FIFO under its name would block.
            using var mark = new StreamWriter(new FileStream(path + MarkSuffix, FileMode.CreateNew, FileAccess.Write));
            mark.WriteLine(finding);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
