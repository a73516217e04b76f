using Microsoft.Data.Sqlite;
using Wordquake.Platform.Logging;

namespace Wordquake.Platform.Storage;

/// <summary>
/// A settings file read from a private copy of it and its journal: there SQLite may finish or undo what the
/// journal holds, which it cannot do in place without writing, and the player's files stay exactly as they are.
/// A file no one can write is copied whole; should another copy of the game write it meanwhile (a full disk, a
/// newer version), a torn copy reads as damaged and nothing is read.
/// </summary>
internal static class ReadOnlySnapshot
{
    // Not the write-ahead log's index: SQLite rebuilds it from the log.
    private static readonly string[] Parts = ["", "-journal", "-wal"];

    /// <summary>The values of the file. Throws what reading a settings file throws: SqliteException, InvalidDataException, IOException.</summary>
    public static IReadOnlyList<KeyValuePair<string, SettingValue>> Read(string path, ILog log)
    {
        using var connection = Open(path);
        if (SettingsSchema.Check(connection) == 0)
        {
            return [];
        }
        using var store = new SqliteSettingsStore(connection, path, log);
        return store.ReadAll();
    }

    /// <summary>A connection to a private copy of the file, which goes when the connection is disposed.</summary>
    public static SqliteConnection Open(string path)
    {
        var folder = Directory.CreateTempSubdirectory("wordquake-settings-");
        try
        {
            var copy = Path.Combine(folder.FullName, SqliteSettingsStore.FileName);
            foreach (var part in Parts.Where(part => File.Exists(path + part)))
            {
                File.Copy(path + part, copy + part);
                new FileInfo(copy + part).IsReadOnly = false;
            }
            var connection = SqliteSettingsStore.OpenConnection(copy, SqliteOpenMode.ReadWrite);
            connection.Disposed += (_, _) => DeleteIfAble(folder);
            return connection;
        }
        catch
        {
            DeleteIfAble(folder);
            throw;
        }
    }

    // A copy left in the temporary folder harms no one; failing to remove it must not lose what was read.
    private static void DeleteIfAble(DirectoryInfo folder)
    {
        try
        {
            folder.Delete(recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
