using Microsoft.Data.Sqlite;
using Wordquake.Platform.Logging;

namespace Wordquake.Platform.Storage;

/// <summary>
/// Settings in a SQLite file. Every write is committed when the call returns, and every read goes to the file,
/// so two running copies of the game see each other's writes. One open connection per store, used from the
/// engine's main thread only.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    public const string FileName = "settings.db";

    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _select;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _list;
    private readonly SqliteCommand _deleteAll;

    private SqliteSettingsStore(SqliteConnection connection)
    {
        _connection = connection;
        _select = Prepare("SELECT type, value FROM settings WHERE key = $key", "$key");
        _upsert = Prepare(
            "INSERT INTO settings (key, type, value) VALUES ($key, $type, $value) "
            + "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value",
            "$key", "$type", "$value");
        _list = Prepare("SELECT type, value, key FROM settings");
        _deleteAll = Prepare("DELETE FROM settings");
    }

    /// <summary>
    /// Opens "settings.db" in <paramref name="dataDir"/>, creating the folder when missing. A file that cannot be
    /// read is kept aside (see <see cref="UnreadableFile"/>) and a fresh one made; a folder that cannot be written
    /// gives a <see cref="MemorySettingsStore"/>. Either case writes one log line and sets the notice; never throws
    /// for them.
    /// </summary>
    public static SettingsStoreOpening Open(string dataDir, ILog log)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            return new SettingsStoreOpening(Connect(path), null);
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            return ReplaceUnreadable(dataDir, path, e.Message, log);
        }
        catch (Exception e) when (IsUnwritable(e))
        {
            return InMemory(dataDir, e.Message, log);
        }
    }

    /// <summary>
    /// Opens an existing settings file for reading only, creating, moving and changing no file: a file no copy of
    /// the game has open is read as it lies, without SQLite's side files. Throws <see cref="InvalidDataException"/>
    /// or <see cref="SqliteException"/> when the file cannot be read; writing through the store throws.
    /// </summary>
    public static SqliteSettingsStore OpenReadOnly(string path)
    {
        // A journal beside the file means a copy of the game has it open: read it the usual way, through the journal.
        var source = File.Exists(path + "-wal") ? path : new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1";
        var connection = new SqliteConnection(ConnectionString(source, SqliteOpenMode.ReadOnly));
        try
        {
            connection.Open();
            var check = Scalar(connection, "PRAGMA integrity_check");
            if (check != "ok")
            {
                throw new InvalidDataException($"integrity check failed: {check}");
            }
            return PrepareStore(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public int GetInt(string key) => Find(key)?.AsInt() ?? 0;

    public float GetFloat(string key) => Find(key)?.AsFloat() ?? 0f;

    public string GetString(string key) => Find(key)?.AsString() ?? "";

    public void SetInt(string key, int value) => Write(key, "int", value);

    // SQLite cannot hold a NaN as a real: it is written as NULL, which reads back as NaN.
    public void SetFloat(string key, float value) => Write(key, "float", float.IsNaN(value) ? DBNull.Value : value);

    public void SetString(string key, string value) => Write(key, "string", value);

    public IReadOnlyList<SettingEntry> List()
    {
        var entries = new List<SettingEntry>();
        using (var reader = _list.ExecuteReader())
        {
            while (reader.Read())
            {
                entries.Add(ReadValue(reader).ToEntry(reader.GetString(2)));
            }
        }
        // Sorted here rather than by SQL so the order matches the memory store's ordinal order exactly.
        entries.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    public void Reset() => _deleteAll.ExecuteNonQuery();

    public void Dispose()
    {
        _select.Dispose();
        _upsert.Dispose();
        _list.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    /// <summary>
    /// Opens the file and proves it usable with real queries, since SQLite opens any file lazily. Throws
    /// <see cref="SqliteException"/> or <see cref="InvalidDataException"/>; no connection stays open on failure.
    /// </summary>
    internal static SqliteSettingsStore Connect(string path)
    {
        if (File.Exists(path))
        {
            Inspect(path);
        }

        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        SqliteSettingsStore? store = null;
        try
        {
            connection.Open();
            if (Scalar(connection, "SELECT count(*) FROM sqlite_schema") == "0")
            {
                Scalar(connection, "CREATE TABLE settings ("
                    + "key TEXT PRIMARY KEY NOT NULL, "
                    + "type TEXT NOT NULL CHECK (type IN ('int', 'float', 'string')), "
                    + "value)");
            }
            store = PrepareStore(connection);
            Scalar(connection, "PRAGMA journal_mode = WAL");
            Scalar(connection, "PRAGMA synchronous = FULL");
            // A read-only file opens without complaint; only taking the write lock shows it.
            Scalar(connection, "BEGIN IMMEDIATE; ROLLBACK");
            return store;
        }
        catch
        {
            store?.Dispose();
            connection.Dispose();
            throw;
        }
    }

    // Read-only, so that a file which turns out not to be ours is kept aside exactly as it was found: a
    // writing connection would fold the file's journal into it when it closes. A file with no schema at all
    // (empty) passes and gets the settings table.
    private static void Inspect(string path)
    {
        using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
        connection.Open();
        var check = Scalar(connection, "PRAGMA integrity_check");
        if (check != "ok")
        {
            throw new InvalidDataException($"integrity check failed: {check}");
        }

        if (Scalar(connection, "SELECT count(*) FROM sqlite_schema") != "0")
        {
            PrepareStore(connection).Dispose();
        }
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        Pooling = false, // a pooled connection keeps the file open, which would block moving a bad file aside
        DefaultTimeout = 2, // seconds of retrying a busy file: a game must not freeze for the default 30
    }.ToString();

    // Preparing the store's statements checks that the file holds a settings table of the right shape.
    private static SqliteSettingsStore PrepareStore(SqliteConnection connection)
    {
        try
        {
            return new SqliteSettingsStore(connection);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteError)
        {
            throw new InvalidDataException($"not a settings database: {e.Message}", e);
        }
    }

    private static SettingsStoreOpening ReplaceUnreadable(string dataDir, string path, string reason, ILog log)
    {
        try
        {
            var keptAs = UnreadableFile.MoveAside(path);
            log.Write($"settings file {path} cannot be read ({reason}); kept it as {keptAs} and started fresh settings");
            return new SettingsStoreOpening(
                Connect(path),
                $"Saved settings could not be read; they were kept as {keptAs} and the game starts afresh.");
        }
        catch (Exception e) when (IsUnreadable(e) || IsUnwritable(e))
        {
            return InMemory(dataDir, e.Message, log);
        }
    }

    private static SettingsStoreOpening InMemory(string dataDir, string reason, ILog log)
    {
        log.Write($"settings cannot be saved in {dataDir}: {reason}; this run's bests will not be kept");
        return new SettingsStoreOpening(
            new MemorySettingsStore(),
            $"Settings cannot be saved in {dataDir}; this run's bests will not be kept.");
    }

    private static bool IsUnreadable(Exception e) =>
        e is InvalidDataException
        || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    // Anything else the file system or SQLite reports: permissions, a path that is a file, a full or busy disk.
    private static bool IsUnwritable(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException or ArgumentException;

    private static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }

        command.Prepare();
        return command;
    }

    private SettingValue? Find(string key)
    {
        _select.Parameters[0].Value = key;
        using var reader = _select.ExecuteReader();
        return reader.Read() ? ReadValue(reader) : null;
    }

    private void Write(string key, string type, object value)
    {
        _upsert.Parameters[0].Value = key;
        _upsert.Parameters[1].Value = type;
        _upsert.Parameters[2].Value = value;
        _upsert.ExecuteNonQuery();
    }

    // Columns 0 and 1 are type and value. SQLite stores a NaN as NULL, so a NULL float is NaN.
    private static SettingValue ReadValue(SqliteDataReader reader)
    {
        var missing = reader.IsDBNull(1);
        return reader.GetString(0) switch
        {
            "int" => SettingValue.Of(missing ? 0 : reader.GetInt32(1)),
            "float" => SettingValue.Of(missing ? float.NaN : (float)reader.GetDouble(1)),
            "string" => SettingValue.Of(missing ? "" : reader.GetString(1)),
            var other => throw new InvalidDataException($"unknown setting type '{other}'"),
        };
    }
}
