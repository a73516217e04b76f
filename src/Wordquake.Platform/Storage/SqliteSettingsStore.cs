using System.Text;
using Microsoft.Data.Sqlite;
using Wordquake.Platform.Logging;

namespace Wordquake.Platform.Storage;

/// <summary>
/// Settings in a SQLite file. Every write is committed when the call returns, and every read goes to the file,
/// so two running copies of the game see each other's writes. A row this version cannot understand reads as a
/// key never written and is named once in the log. One open connection per store, used from the engine's main
/// thread only.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    public const string FileName = "settings.db";

    private const int SqliteFull = 13;
    private const int SqliteBusy = 5;
    private const int SqliteReadOnly = 8;
    private const int RowsNamedInOneLine = 3;
    private const int LongestKeyShown = 40;
    private const int BusyMilliseconds = 2000;

    private readonly SqliteConnection _connection;
    private readonly string _path;
    private readonly ILog _log;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly SqliteCommand _select;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _list;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteCommand _raise;

    /// <summary>Takes over <paramref name="connection"/>; <paramref name="path"/> names the file in messages.</summary>
    internal SqliteSettingsStore(SqliteConnection connection, string path, ILog log)
    {
        _connection = connection;
        _path = path;
        _log = log;
        _select = Prepare("SELECT type, value FROM settings WHERE key = $key", "$key");
        _upsert = Prepare(
            "INSERT INTO settings (key, type, value) VALUES ($key, $type, $value) "
            + "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value",
            "$key", "$type", "$value");
        _list = Prepare("SELECT type, value, key FROM settings");
        _deleteAll = Prepare("DELETE FROM settings");
        // A saved number at least as large stays; NaN is written as NULL, which compares as no number.
        _raise = Prepare(
            "INSERT INTO settings (key, type, value) VALUES ($key, 'float', $value) "
            + "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value "
            + "WHERE NOT (settings.type IN ('int', 'float') AND typeof(settings.value) IN ('integer', 'real') "
            + "AND settings.value >= excluded.value)",
            "$key", "$value");
    }

    /// <summary>
    /// Opens "settings.db" in <paramref name="dataDir"/>, creating the folder when missing, as well as the folder
    /// and the file allow: for reading and writing; kept aside and begun afresh when it cannot be read; read but
    /// not written when this run cannot write it; or not at all, in memory. Every case but the first writes one
    /// log line and sets the notice; none throws.
    /// </summary>
    public static SettingsStoreOpening Open(string dataDir, ILog log) => SettingsFileOpener.Open(dataDir, log);

    /// <summary>
    /// Opens an existing settings file for reading only, creating, moving and changing no file: a file no copy of
    /// the game has open is read as it lies, without SQLite's side files. Throws <see cref="InvalidDataException"/>
    /// or <see cref="SqliteException"/> when the file cannot be read; writing through the store throws.
    /// </summary>
    public static SqliteSettingsStore OpenReadOnly(string path, ILog log)
    {
        var connection = OpenReadOnlyConnection(path);
        try
        {
            if (SettingsSchema.Check(connection) == 0)
            {
                // Nothing in the file yet (SQLite makes it so before its first write): no settings, and no table.
                connection.Dispose();
                connection = EmptyStore();
            }
            return new SqliteSettingsStore(connection, path, log);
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

    public bool Contains(string key) => Find(key) is not null;

    public void SetInt(string key, int value) => Write(key, "int", value);

    // SQLite cannot hold a NaN as a real: it is written as NULL, which reads back as NaN.
    public void SetFloat(string key, float value) => Write(key, "float", float.IsNaN(value) ? DBNull.Value : value);

    public void SetString(string key, string value) => Write(key, "string", value);

    public void GetFloats(ReadOnlySpan<FloatSetting> keys, Span<float> values)
    {
        using var transaction = Begin(deferred: true);
        try
        {
            for (var i = 0; i < keys.Length; i++)
            {
                values[i] = ((ISettings)this).Get(keys[i]);
            }
            Commit(transaction);
        }
        finally
        {
            SetTransaction(null);
        }
    }

    public void SetFloats(ReadOnlySpan<(FloatSetting Key, float Value)> values)
    {
        using var transaction = Begin(deferred: false);
        try
        {
            foreach (var (key, value) in values)
            {
                SetFloat(key.Name, value);
            }
            Commit(transaction);
        }
        finally
        {
            SetTransaction(null);
        }
    }

    public void RaiseFloat(string key, float value)
    {
        _raise.Parameters[0].Value = key;
        _raise.Parameters[1].Value = float.IsNaN(value) ? DBNull.Value : value;
        Run(() => _raise.ExecuteNonQuery(), $"{Shown(key)} could not be saved in {_path}");
        _reported.Remove(key);
    }

    public IReadOnlyList<SettingEntry> List() => [.. ReadAll().Select(pair => pair.Value.ToEntry(pair.Key))];

    public void Reset() => Run(() => _deleteAll.ExecuteNonQuery(), $"The settings in {_path} could not be cleared");

    public void Dispose()
    {
        _select.Dispose();
        _upsert.Dispose();
        _list.Dispose();
        _deleteAll.Dispose();
        _raise.Dispose();
        _connection.Dispose();
    }

    /// <summary>
    /// Opens the file for reading and writing, proves it a settings file with real queries (SQLite opens any file
    /// lazily, and rolls back a journal left by a crash on the first read), and makes its table. Answers null,
    /// with nothing left open, when the file comes from a newer version, which this one must not write. Throws
    /// <see cref="SqliteException"/> or <see cref="InvalidDataException"/>; no connection stays open on failure.
    /// </summary>
    internal static SqliteSettingsStore? Connect(string path, ILog log)
    {
        var connection = OpenConnection(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            if (SettingsSchema.Check(connection) > SettingsSchema.Version)
            {
                connection.Dispose();
                return null;
            }
            SettingsSchema.Scalar(connection, "PRAGMA journal_mode = WAL");
            SettingsSchema.Scalar(connection, "PRAGMA synchronous = FULL");
            if (SettingsSchema.Prepare(connection) > SettingsSchema.Version)
            {
                connection.Dispose();
                return null;
            }
            return new SqliteSettingsStore(connection, path, log);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A connection that reads the file as it lies, for the commands that only read: it creates, moves and
    /// changes no file of the data folder. Throws <see cref="InvalidDataException"/> for a FIFO, device or
    /// folder, never opened.
    /// </summary>
    internal static SqliteConnection OpenReadOnlyConnection(string path)
    {
        if (SettingsFiles.NotRegular(path) is { } notRegular)
        {
            // Opening a FIFO would wait for a writer for ever.
            throw new InvalidDataException($"{notRegular}, not a settings file");
        }
        if (!File.Exists(path + "-wal"))
        {
            return OpenConnection(new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
        }
        // A running copy keeps the log's index beside it: read through both, as that copy does. A log without
        // its index was left by a crash, and reading it in place would make an index; a private copy is read.
        return File.Exists(path + "-shm") ? OpenConnection(path, SqliteOpenMode.ReadOnly) : QueryOnly(ReadOnlySnapshot.Open(path));
    }

    // Settings that read as none and refuse every write, as the read-only file does.
    private static SqliteConnection EmptyStore()
    {
        var connection = OpenConnection(":memory:", SqliteOpenMode.ReadWriteCreate);
        SettingsSchema.Prepare(connection);
        return QueryOnly(connection);
    }

    // A connection that can write, made to refuse writes as a read-only opening does.
    private static SqliteConnection QueryOnly(SqliteConnection connection)
    {
        SettingsSchema.Scalar(connection, "PRAGMA query_only = ON");
        return connection;
    }

    internal static SqliteConnection OpenConnection(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false, // a pooled connection keeps the file open, which would block moving a bad file aside
            DefaultTimeout = BusyMilliseconds / 1000, // retrying a busy file: a game must not freeze for the default 30 s
        }.ToString());
        try
        {
            connection.Open();
            // Whatever the file's schema holds may call only the functions that are harmless anywhere.
            SettingsSchema.Scalar(connection, "PRAGMA trusted_schema = OFF");
            // SQLite's own wait as well: the driver's retries alone let two copies that start together back off
            // and try again in step, each failing on the other's lock until the time runs out.
            SettingsSchema.Scalar(connection, $"PRAGMA busy_timeout = {BusyMilliseconds}");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Every entry this version can understand, ordered by key; the others are logged once.</summary>
    internal IReadOnlyList<KeyValuePair<string, SettingValue>> ReadAll()
    {
        var entries = new List<KeyValuePair<string, SettingValue>>();
        var skipped = new List<string>();
        Run(() =>
        {
            using var reader = _list.ExecuteReader();
            while (reader.Read())
            {
                var key = reader.GetValue(2) as string;
                var understood = StoredRow.TryRead(reader, out var value, out var problem);
                if (key is not null && understood)
                {
                    entries.Add(new(key, value));
                }
                else if (_reported.Add(key ?? ""))
                {
                    skipped.Add(key is null ? "a row without a key" : $"{Shown(key)} ({problem})");
                }
            }
            return 0;
        }, $"The settings in {_path} could not be read");
        ReportSkipped(skipped);
        // Sorted here rather than by SQL so the order matches the memory store's ordinal order exactly.
        entries.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    /// <summary>
    /// A transaction the store's own commands run in until it is set back to none: a deferred one reads one
    /// snapshot of the file, an immediate one takes the write lock at once, so two copies never both wait to
    /// turn a read into a write. Disposed uncommitted (a write refused), it rolls back.
    /// </summary>
    private SqliteTransaction Begin(bool deferred)
    {
        var transaction = Run(() => _connection.BeginTransaction(deferred), $"The settings in {_path} could not be locked for a change");
        SetTransaction(transaction);
        return transaction;
    }

    private void Commit(SqliteTransaction transaction) => Run(() =>
    {
        transaction.Commit();
        return 0;
    }, $"The settings in {_path} could not be saved");

    private void SetTransaction(SqliteTransaction? transaction)
    {
        _select.Transaction = transaction;
        _upsert.Transaction = transaction;
    }

    private SqliteCommand Prepare(string sql, params string[] parameters) => SettingsSchema.Command(_connection, sql, parameters);

    private SettingValue? Find(string key)
    {
        _select.Parameters[0].Value = key;
        var (found, problem) = Run<(SettingValue? Value, string? Problem)>(() =>
        {
            using var reader = _select.ExecuteReader();
            if (!reader.Read())
            {
                return (null, null);
            }
            return StoredRow.TryRead(reader, out var value, out var why) ? (value, null) : (null, why);
        }, $"{Shown(key)} could not be read from {_path}");
        if (problem is not null && _reported.Add(key))
        {
            ReportSkipped([$"{Shown(key)} ({problem})"]);
        }
        return found;
    }

    private void Write(string key, string type, object value)
    {
        _upsert.Parameters[0].Value = key;
        _upsert.Parameters[1].Value = type;
        _upsert.Parameters[2].Value = value;
        Run(() => _upsert.ExecuteNonQuery(), $"{Shown(key)} could not be saved in {_path}");
        _reported.Remove(key);
    }

    // A failure of the file while the game runs becomes one exception type, with a reason a player can act on.
    private static T Run<T>(Func<T> action, string what)
    {
        try
        {
            return action();
        }
        catch (SqliteException e)
        {
            var reason = e.SqliteErrorCode switch
            {
                SqliteFull => "the disk is full",
                SqliteReadOnly => "the file can no longer be written",
                SqliteBusy => "another copy of the game kept it busy",
                _ => e.Message,
            };
            throw new SettingsStoreException($"{what}: {reason}.", e);
        }
    }

    private void ReportSkipped(List<string> rows)
    {
        if (rows.Count == 0)
        {
            return;
        }
        var line = new StringBuilder($"settings file {_path}: skipped {rows.Count} row{(rows.Count == 1 ? "" : "s")} it cannot understand: ");
        line.AppendJoin(", ", rows.Take(RowsNamedInOneLine));
        if (rows.Count > RowsNamedInOneLine)
        {
            line.Append($" and {rows.Count - RowsNamedInOneLine} more");
        }
        _log.Write(line.ToString());
    }

    private static string Shown(string key) => key.Length <= LongestKeyShown ? $"\"{key}\"" : $"\"{key[..LongestKeyShown]}…\"";
}
