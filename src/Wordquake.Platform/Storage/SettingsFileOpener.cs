using Microsoft.Data.Sqlite;
using Wordquake.Platform.Logging;

namespace Wordquake.Platform.Storage;

/// <summary>
/// Opens the settings file of a data folder as well as the folder and the file allow, and words what happened
/// for the player (the notice) and for the log. Three cases go wrong in ways a player can see: a file that
/// cannot be read (kept aside, fresh settings), a file or folder this run cannot write (the saved values are
/// read, new ones last until the run ends), and no folder or no usable file at all (everything in memory).
/// </summary>
internal static class SettingsFileOpener
{
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteNotADatabase = 26;
    private const string NotKept = "this run's bests will not be kept";
    private const string ShownNotKept = "your bests are shown; new ones will not be kept";

    public static SettingsStoreOpening Open(string dataDir, ILog log)
    {
        if (FolderProblem(dataDir) is { } folderProblem)
        {
            return dataDir == ""
                ? InMemory("No data folder was named", "--data-dir \"\"", folderProblem, log)
                : InMemory("The data folder cannot be used", dataDir, folderProblem, log);
        }
        var path = Path.Combine(dataDir, SqliteSettingsStore.FileName);
        if (SettingsFiles.NotRegular(path) is { } notRegular)
        {
            // Never opened: SQLite would block for ever on a FIFO, and a folder or device is no one's settings.
            return InMemory($"{notRegular}, not a settings file", path, "left alone, never opened", log);
        }
        try
        {
            if (StoreDamageCheck.Marked(path))
            {
                if (File.Exists(path))
                {
                    return Unreadable(dataDir, path, "an earlier run's full check found damaged pages", log);
                }
                StoreDamageCheck.Unmark(path); // its file is gone: a file made now is not the damaged one
            }
            InspectUntouched(path);
            return Connected(path, null, log) ?? FromNewerVersion(path, log);
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            return Unreadable(dataDir, path, Reason(e), log);
        }
        catch (Exception e) when (IsAccessProblem(e))
        {
            return NotWritable(dataDir, path, e, log);
        }
    }

    /// <summary>
    /// Proves an existing file unreadable while it is still exactly as found: a writing connection would fold
    /// its journal into it. A read-only connection cannot roll back a journal that a crash left, or recover a
    /// write-ahead log; then it stays silent and the writing connection does that, and decides.
    /// </summary>
    private static void InspectUntouched(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }
        try
        {
            using var connection = SqliteSettingsStore.OpenConnection(path, SqliteOpenMode.ReadOnly);
            SettingsSchema.Check(connection);
        }
        catch (SqliteException e) when (!IsUnreadable(e))
        {
        }
    }

    // Null when the file comes from a newer version.
    private static SettingsStoreOpening? Connected(string path, string? notice, ILog log)
    {
        var store = SqliteSettingsStore.Connect(path, log);
        if (store is null)
        {
            return null;
        }
        store.ReadAll(); // names the rows it cannot understand in the log now, at the start
        return new SettingsStoreOpening(store, SettingsPersistence.Saved, notice);
    }

    private static SettingsStoreOpening Unreadable(string dataDir, string path, string reason, ILog log)
    {
        try
        {
            var keptAs = UnreadableFile.MoveAside(path);
            StoreDamageCheck.Unmark(path);
            log.Write($"settings file {path} cannot be read ({reason}); kept it as {keptAs} and started fresh settings");
            var notice = $"Saved settings could not be read: kept as {Path.GetFileName(keptAs)}, starting afresh.";
            return Connected(path, notice, log) ?? FromNewerVersion(path, log);
        }
        catch (Exception e) when (IsUnreadable(e) || IsAccessProblem(e))
        {
            return InMemory("Saved settings cannot be read, nor kept aside", path, $"{reason}; {Reason(e)}", log);
        }
    }

    /// <summary>The file or the folder cannot be written: the values saved so far are read, and shown.</summary>
    private static SettingsStoreOpening NotWritable(string dataDir, string path, Exception problem, ILog log)
    {
        var (cause, where) = !WriteAccess.Allowed(dataDir) ? ("The data folder is read-only", dataDir)
            : File.Exists(path) && !WriteAccess.Allowed(path) ? ("The settings file is read-only", path)
            : problem is SqliteException { SqliteErrorCode: SqliteFull } ? ("The disk is full", dataDir)
            : ("Settings cannot be saved now", dataDir);
        return File.Exists(path) ? ReadOnly(path, cause, where, Reason(problem), log) : InMemory(cause, where, Reason(problem), log);
    }

    // Its schema may have changed in ways this version cannot know, so it is read but never written.
    private static SettingsStoreOpening FromNewerVersion(string path, ILog log) =>
        ReadOnly(path, "Settings from a newer version", path, $"schema version above {SettingsSchema.Version}", log);

    private static SettingsStoreOpening ReadOnly(string path, string cause, string where, string reason, ILog log)
    {
        IReadOnlyList<KeyValuePair<string, SettingValue>> values;
        try
        {
            values = ReadOnlySnapshot.Read(path, log);
        }
        catch (Exception e) when (IsUnreadable(e) || IsAccessProblem(e))
        {
            return InMemory($"{cause}, and cannot be read", where, $"{reason}; {Reason(e)}", log);
        }
        log.Write($"{cause}: {where} ({reason}); read {values.Count} saved setting{(values.Count == 1 ? "" : "s")}: {ShownNotKept}");
        return new SettingsStoreOpening(new MemorySettingsStore(values), SettingsPersistence.ReadOnly, $"{cause}: {ShownNotKept}.");
    }

    // The notice is one short line for the window; the log has the place and the reason.
    private static SettingsStoreOpening InMemory(string cause, string where, string reason, ILog log)
    {
        log.Write($"{cause}: {where} ({reason}); {NotKept}");
        return new SettingsStoreOpening(new MemorySettingsStore(), SettingsPersistence.MemoryOnly, $"{cause}: {NotKept}.");
    }

    // Null when the folder is there, or has just been made.
    private static string? FolderProblem(string dataDir)
    {
        if (dataDir == "")
        {
            return "an empty name";
        }
        if (File.Exists(dataDir))
        {
            return "it is a file, not a folder";
        }
        try
        {
            Directory.CreateDirectory(dataDir);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Reason(e);
        }
    }

    private static string Reason(Exception e) => e.Message.TrimEnd('.');

    private static bool IsUnreadable(Exception e) =>
        e is InvalidDataException
        || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    // Anything else the file system or SQLite reports: permissions, a path that is a file, a full or busy disk.
    private static bool IsAccessProblem(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException or ArgumentException;
}
