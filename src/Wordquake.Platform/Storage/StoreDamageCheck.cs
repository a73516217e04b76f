using Microsoft.Data.Sqlite;

namespace Wordquake.Platform.Storage;

/// <summary>
/// The whole settings file checked page by page, off the main thread, on a read-only connection of its own. A
/// start checks only the schema and the settings, so that it does not grow with the history; damage anywhere
/// else is found here. The file is in use then, so the finding is marked beside it ("settings.db-damaged"), and
/// the next start sets the file aside and tells the player, as it does a file it finds unreadable itself.
/// </summary>
public sealed class StoreDamageCheck : IDisposable
{
    internal const string MarkSuffix = "-damaged";

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly string _path;
    private readonly Lock _gate = new();
    private SqliteConnection? _connection;
    private bool _stopped;

    private StoreDamageCheck(string path)
    {
        _path = path;
        Completion = Task.Run(Run);
    }

    /// <summary>Ends when the check is over, found damage or not; it never fails.</summary>
    public Task Completion { get; }

    /// <summary>Checks the settings file at <paramref name="path"/> on a worker.</summary>
    public static StoreDamageCheck Start(string path) => new(path);

    /// <summary>Stops a check still going, unfinished and unmarked, and waits until its connection is closed.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _stopped = true;
            if (_connection is not null)
            {
                SQLitePCL.raw.sqlite3_interrupt(_connection.Handle);
            }
        }
        Completion.Wait();
    }

    /// <summary>
    /// Marks the file when a full integrity check finds damage; a file that cannot be opened or read for any other
    /// reason (gone, busy, a folder no longer there, the check stopped) is left for the next start to judge.
    /// </summary>
    private void Run()
    {
        try
        {
            lock (_gate)
            {
                if (_stopped || SettingsFiles.NotRegular(_path) is not null)
                {
                    return;
                }
                _connection = SqliteSettingsStore.OpenConnection(_path, SqliteOpenMode.ReadOnly);
            }
            if (SettingsSchema.Damage(_connection, "PRAGMA integrity_check") is { } damage)
            {
                Mark(damage);
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            Mark(e.Message);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
        }
        finally
        {
            lock (_gate)
            {
                _connection?.Dispose();
                _connection = null;
            }
        }
    }

    /// <summary>Whether an earlier run's full check found the file at <paramref name="path"/> damaged.</summary>
    internal static bool Marked(string path) => File.Exists(path + MarkSuffix);

    /// <summary>Removes the mark, once its file is set aside.</summary>
    internal static void Unmark(string path) => File.Delete(path + MarkSuffix);

    private void Mark(string finding)
    {
        try
        {
            // Never opens what is there already: a mark is a mark, and a FIFO under its name would block.
            using var mark = new StreamWriter(new FileStream(_path + MarkSuffix, FileMode.CreateNew, FileAccess.Write));
            mark.WriteLine(finding);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
