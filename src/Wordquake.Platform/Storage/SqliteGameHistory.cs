using System.Globalization;
using Microsoft.Data.Sqlite;
using Wordquake.Platform.Logging;

namespace Wordquake.Platform.Storage;

/// <summary>
/// The history in its own tables of the settings file: "history", a row a game, and "history_totals", a row a
/// game name with the count, the sum, the best and the longest word of all its games, kept in the same
/// transaction as each row added, so that the figures of a long history are read without going over it. Its own
/// connection, so a history that cannot be read never takes the settings with it. Used from the engine's main
/// thread only.
/// </summary>
public sealed class SqliteGameHistory : IGameHistory, IDisposable
{
    private const int SqliteError = 1;

    /// <summary>
    /// The history's tables, made by the settings schema from its version 2 on. Only "IF NOT EXISTS" tables, which
    /// never fail on tables of another shape: those are the history's to set aside, never a reason to lose the
    /// settings.
    /// </summary>
    internal const string CreateTables =
        "CREATE TABLE IF NOT EXISTS history ("
        + "id INTEGER PRIMARY KEY, game TEXT NOT NULL, score REAL NOT NULL, ended TEXT NOT NULL, "
        + "seconds REAL NOT NULL, words INTEGER NOT NULL, longest TEXT NOT NULL, " + DailyColumns + "); "
        + "CREATE TABLE IF NOT EXISTS history_totals ("
        + "game TEXT PRIMARY KEY NOT NULL, games INTEGER NOT NULL, total REAL NOT NULL, best REAL NOT NULL, longest TEXT NOT NULL)";

    // A game of a day's board: the board's date as yyyy-mm-dd, and 1 when it was practice. Added to the history of
    // an older file by AddDailyColumns, whose rows keep no mark.
    private const string DailyColumns = "daily TEXT, practice INTEGER NOT NULL DEFAULT 0";

    private const string CreateIndex = "CREATE INDEX IF NOT EXISTS history_by_game ON history (game, id)";

    private readonly SqliteConnection _connection;
    private readonly string _path;
    private readonly ILog _log;
    private readonly HashSet<long> _reported = [];
    // Made at the first append: a file only read may lack the columns it writes.
    private SqliteCommand? _insert;
    private readonly SqliteCommand _count;
    private readonly SqliteCommand _standing;
    private readonly SqliteCommand _listAll;
    private readonly SqliteCommand _listGame;
    private readonly SqliteCommand _clear;
    private readonly SqliteCommand _dailyResults;

    // The columns a record is read from, the daily mark's too where the file has them.
    private readonly string _columns;

    private SqliteGameHistory(SqliteConnection connection, string path, ILog log)
    {
        _connection = connection;
        _path = path;
        _log = log;
        _count = Prepare(
            "INSERT INTO history_totals (game, games, total, best, longest) VALUES ($game, 1, $score, $score, $longest) "
            + "ON CONFLICT (game) DO UPDATE SET games = games + 1, total = total + excluded.total, "
            + "best = max(best, excluded.best), "
            + "longest = CASE WHEN length(excluded.longest) > length(longest) THEN excluded.longest ELSE longest END",
            "$game", "$score", "$longest");
        // One row per recent game (or one with no score when there is none), each carrying the totals.
        _standing = Prepare(
            "SELECT t.games, t.total, t.best, t.longest, r.score FROM history_totals t "
            + "LEFT JOIN (SELECT id, score FROM history WHERE game = $game ORDER BY id DESC LIMIT $recent) r "
            + "WHERE t.game = $game ORDER BY r.id",
            "$game", "$recent");
        // Newest first, so a list stops reading once it has its good rows, however many bad ones it skipped.
        // A file only read may be older than its daily columns: its games carry no mark.
        var marked = HasDailyColumns(connection);
        var daily = marked ? "daily, practice" : "NULL AS daily, 0 AS practice";
        _columns = $"SELECT id, game, score, ended, seconds, words, longest, {daily} FROM history ";
        _listAll = Prepare(_columns + "ORDER BY id DESC");
        _listGame = Prepare(_columns + "WHERE game = $game ORDER BY id DESC", "$game");
        _clear = Prepare("DELETE FROM history; DELETE FROM history_totals");
        // The first result of each date; read whole, as there is a row a day at most.
        _dailyResults = Prepare(
            _columns + (marked
                ? "WHERE id IN (SELECT min(id) FROM history WHERE game = $game AND daily IS NOT NULL AND practice = 0 GROUP BY daily) ORDER BY daily"
                : "WHERE $game IS NULL"),
            "$game");
    }

    /// <summary>
    /// Opens the history in the settings file at <paramref name="path"/>, making its tables when missing. Tables
    /// of the wrong shape are renamed "history_unreadable_N" (and "history_totals_unreadable_N") and fresh ones
    /// made, the settings untouched; a file that cannot be written gives a <see cref="MemoryGameHistory"/>.
    /// Either case writes one log line and sets the notice; never throws for them.
    /// </summary>
    public static GameHistoryOpening Open(string path, ILog log)
    {
        try
        {
            var connection = Connect(path);
            try
            {
                return new GameHistoryOpening(Ready(connection, path, log, out var notice), notice);
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Write($"the game history in {path} cannot be used: {e.Message}; this run's games will not be kept");
            return new GameHistoryOpening(new MemoryGameHistory(), "The game history cannot be saved; this run's games will not be kept.");
        }
    }

    /// <summary>
    /// The history of the settings file at <paramref name="path"/> for reading only: the file is not changed,
    /// and a file without history tables reads as no games. Throws <see cref="SqliteException"/> when the file
    /// or its tables cannot be read; a row that cannot be read is named in <paramref name="log"/> and skipped.
    /// </summary>
    public static IGameHistory OpenReadOnly(string path, ILog log)
    {
        var connection = SqliteSettingsStore.OpenReadOnlyConnection(path);
        try
        {
            if (!Exists(connection, "history"))
            {
                connection.Dispose();
                return new MemoryGameHistory();
            }
            return new SqliteGameHistory(connection, path, log);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Throws <see cref="ArgumentException"/>, keeping nothing, for a record out of range (see <see cref="HistoryRow"/>).</summary>
    public void Append(GameRecord record)
    {
        HistoryRow.Check(record);
        using var transaction = _connection.BeginTransaction();
        _insert ??= Prepare(
            "INSERT INTO history (game, score, ended, seconds, words, longest, daily, practice) "
            + "VALUES ($game, $score, $ended, $seconds, $words, $longest, $daily, $practice)",
            "$game", "$score", "$ended", "$seconds", "$words", "$longest", "$daily", "$practice");
        Bind(_insert, transaction, record.Game, record.Score, HistoryRow.Ended(record), record.Seconds, record.Words, record.LongestWord,
            HistoryRow.DailyDate(record),
            record.Daily is { Practice: true } ? 1 : 0);
        _insert.ExecuteNonQuery();
        Bind(_count, transaction, record.Game, record.Score, record.LongestWord);
        _count.ExecuteNonQuery();
        transaction.Commit();
    }

    public GameStanding Standing(string game, int recent)
    {
        Bind(_standing, null, game, recent);
        using var reader = _standing.ExecuteReader();
        if (!reader.Read())
        {
            return GameStanding.None;
        }
        var (games, total, best, longest) = (reader.GetInt32(0), reader.GetDouble(1), (float)reader.GetDouble(2), reader.GetString(3));
        var scores = new List<float>(recent);
        do
        {
            if (!reader.IsDBNull(4))
            {
                scores.Add((float)reader.GetDouble(4));
            }
        }
        while (reader.Read());
        return new GameStanding(scores, games, total, best, longest);
    }

    public IReadOnlyList<GameRecord> List(string? game, int limit)
    {
        var command = game is null ? _listAll : _listGame;
        if (game is not null)
        {
            Bind(command, null, game);
        }
        var records = Read(command, limit);
        records.Reverse();
        return records;
    }

    public IReadOnlyList<GameRecord> DailyResults(string game)
    {
        Bind(_dailyResults, null, game);
        return Read(_dailyResults, int.MaxValue);
    }

    public Task<IReadOnlyList<GameRecord>> DailyResultsSoon(string game) => Task.Run(() =>
    {
        // The log is the game thread's; a damaged row skipped here is named by the history's other readings.
        var reader = OpenReadOnly(_path, new MemoryLog());
        try
        {
            return reader.DailyResults(game);
        }
        finally
        {
            (reader as IDisposable)?.Dispose();
        }
    });

    public GameRecord? DailyResult(string game, DateOnly date)
    {
        // A result of the date's board ended after the date began where it was played: at the earliest, UTC+14.
        var began = new DateTimeOffset(date.ToDateTime(TimeOnly.MinValue), TimeSpan.FromHours(14));
        Bind(_listGame, null, game);
        GameRecord? first = null;
        using var reader = _listGame.ExecuteReader();
        while (reader.Read())
        {
            if (Readable(reader) is not { } record)
            {
                continue;
            }
            if (record.EndedAt < began)
            {
                break;
            }
            // Newest first: the last one met is the date's first result.
            if (record.Daily is { Practice: false } mark && mark.Date == date)
            {
                first = record;
            }
        }
        return first;
    }

    /// <summary>The good rows a command reads, up to <paramref name="limit"/>; a bad one is logged once and skipped.</summary>
    private List<GameRecord> Read(SqliteCommand command, int limit)
    {
        var records = new List<GameRecord>();
        using (var reader = command.ExecuteReader())
        {
            while (records.Count < limit && reader.Read())
            {
                if (Readable(reader) is { } record)
                {
                    records.Add(record);
                }
            }
        }
        return records;
    }

    public IEnumerable<GameRecord> Each()
    {
        using var command = Prepare(_columns + "ORDER BY id");
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (Readable(reader) is { } record)
            {
                yield return record;
            }
        }
    }

    public void Clear()
    {
        using var transaction = _connection.BeginTransaction();
        _clear.Transaction = transaction;
        _clear.ExecuteNonQuery();
        transaction.Commit();
    }

    public void Dispose()
    {
        foreach (var command in new[] { _insert, _count, _standing, _listAll, _listGame, _clear, _dailyResults })
        {
            command?.Dispose();
        }
        _connection.Dispose();
    }

    // Read-write but never create: the settings store makes the file; a history never makes one alone.
    private static SqliteConnection Connect(string path)
    {
        var connection = SqliteSettingsStore.OpenConnection(path, SqliteOpenMode.ReadWrite);
        try
        {
            Execute(connection, "PRAGMA synchronous = FULL");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // The tables are made, or set aside and made again, in one transaction, so two copies starting at once end
    // with one set of tables.
    private static SqliteGameHistory Ready(SqliteConnection connection, string path, ILog log, out string? notice)
    {
        notice = null;
        try
        {
            Execute(connection, "BEGIN IMMEDIATE; " + CreateTables + "; " + CreateIndex);
            AddDailyColumns(connection);
            Execute(connection, "COMMIT");
            return new SqliteGameHistory(connection, path, log);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteError)
        {
            var keptAs = SetAside(connection);
            log.Write($"the game history cannot be read ({e.Message}); kept it as the table {keptAs} and started a fresh history");
            notice = "Your game history could not be read; it was kept aside and a fresh one started.";
            return new SqliteGameHistory(connection, path, log);
        }
    }

    // Renames what there is of the history's tables to the first free "_unreadable_N" names and makes fresh ones.
    private static string SetAside(SqliteConnection connection)
    {
        // A failed CREATE leaves its transaction open.
        if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
        {
            Execute(connection, "ROLLBACK");
        }
        Execute(connection, "BEGIN IMMEDIATE");
        try
        {
            var n = 1;
            while (Exists(connection, $"history_unreadable_{n}") || Exists(connection, $"history_totals_unreadable_{n}"))
            {
                n++;
            }
            Execute(connection, "DROP INDEX IF EXISTS history_by_game");
            foreach (var table in new[] { "history", "history_totals" })
            {
                if (Exists(connection, table))
                {
                    Execute(connection, $"ALTER TABLE {table} RENAME TO {table}_unreadable_{n}");
                }
            }
            Execute(connection, CreateTables + "; " + CreateIndex);
            Execute(connection, "COMMIT");
            return $"history_unreadable_{n}";
        }
        catch
        {
            Execute(connection, "ROLLBACK");
            throw;
        }
    }

    /// <summary>
    /// The migration of a history made before games of a day's board were marked: the two columns are added, every
    /// row kept, unmarked. Runs inside the caller's transaction, which also marks the schema version, so a kill at
    /// any point leaves either the old file or the new one. Does nothing to a history that has them, or to none.
    /// </summary>
    internal static void AddDailyColumns(SqliteConnection connection)
    {
        if (Exists(connection, "history") && !HasDailyColumns(connection))
        {
            Execute(connection, "ALTER TABLE history ADD COLUMN daily TEXT");
            Execute(connection, "ALTER TABLE history ADD COLUMN practice INTEGER NOT NULL DEFAULT 0");
        }
    }

    private static bool HasDailyColumns(SqliteConnection connection) =>
        SettingsSchema.Scalar(connection, "SELECT count(*) FROM pragma_table_info('history') WHERE name IN ('daily', 'practice')") == "2";

    private static bool Exists(SqliteConnection connection, string table)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_schema WHERE name = $name";
        command.Parameters.AddWithValue("$name", table);
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) > 0;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static void Bind(SqliteCommand command, SqliteTransaction? transaction, params object[] values)
    {
        command.Transaction = transaction;
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters[i].Value = values[i];
        }
    }

    // The record of the reader's row; null for a row it cannot read, which is named in the log once.
    private GameRecord? Readable(SqliteDataReader reader)
    {
        if (HistoryRow.TryRead(reader, out var record, out var problem))
        {
            return record;
        }
        if (_reported.Add(reader.GetInt64(0)))
        {
            _log.Write($"the game history in {_path}: skipped row {reader.GetInt64(0)} ({problem})");
        }
        return null;
    }

    private SqliteCommand Prepare(string sql, params string[] parameters) => SettingsSchema.Command(_connection, sql, parameters);
}
