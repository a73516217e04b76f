using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Wordquake.Platform.Storage;

/// <summary>
/// The settings table, and the schema version in the file's user_version. Files of the first version carry 0
/// there and the same table, so 0 with the table reads as version 1 and is marked so at the next write.
/// Version 2 adds the game history's tables (<see cref="SqliteGameHistory"/>); a file of version 1 gets them,
/// and the mark, at its next opening for writing. Version 3 adds the history's columns of a game of a day's board
/// (<see cref="SqliteGameHistory.AddDailyColumns"/>), keeping every row.
/// </summary>
internal static partial class SettingsSchema
{
    public const int Version = 3;

    private const string CreateTable = "CREATE TABLE IF NOT EXISTS settings ("
        + "key TEXT PRIMARY KEY NOT NULL, "
        + "type TEXT NOT NULL CHECK (type IN ('int', 'float', 'string')), "
        + "value)";

    /// <summary>
    /// Checks that the file is a settings file, or empty, and that its schema and settings are sound, and answers
    /// its schema version (0 for an empty file). Throws <see cref="InvalidDataException"/> when it is not a
    /// settings file. Only what does not grow with the history is checked, so a start takes as long with a long
    /// history as with none; <see cref="StoreDamageCheck"/> checks the rest, off the main thread.
    /// </summary>
    public static int Check(SqliteConnection connection)
    {
        if (Scalar(connection, "SELECT count(*) FROM sqlite_schema") == "0")
        {
            return 0;
        }
        if (Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'settings'") == "1"
            && Damage(connection, "PRAGMA integrity_check(settings)") is { } damage)
        {
            throw new InvalidDataException($"integrity check failed: {damage}");
        }
        var version = VersionOf(connection);
        if (version <= Version)
        {
            // A newer version may make objects this one cannot know; its file is only ever read.
            CheckObjects(connection);
        }
        CheckTable(connection);
        return version == 0 ? Version : version;
    }

    /// <summary>
    /// Makes the table if it is missing and marks the version, in one transaction, so two copies starting at
    /// once on an empty folder both end with the one table. The mark is written every time: a read-only file
    /// opens without complaint and even takes the write lock of its write-ahead log, and only a real write shows
    /// it. Answers the version found; a newer one is left alone, and the caller must then not write.
    /// </summary>
    public static int Prepare(SqliteConnection connection)
    {
        Scalar(connection, "BEGIN IMMEDIATE");
        var found = VersionOf(connection);
        if (found <= Version)
        {
            Scalar(connection, CreateTable);
            Scalar(connection, SqliteGameHistory.CreateTables);
            SqliteGameHistory.AddDailyColumns(connection);
            Scalar(connection, $"PRAGMA user_version = {Version}");
        }
        Scalar(connection, "COMMIT"); // on a failure above, closing the connection rolls the transaction back
        return found;
    }

    /// <summary>A prepared statement with its named parameters, for a store to run again and again.</summary>
    public static SqliteCommand Command(SqliteConnection connection, string sql, params string[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }
        command.Prepare();
        return command;
    }

    public static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }

    /// <summary>
    /// The first finding of the integrity check <paramref name="check"/> that is damage, or null: a row that breaks
    /// the table's CHECK or NOT NULL (a file edited by hand) is the store's to skip, not damage.
    /// </summary>
    public static string? Damage(SqliteConnection connection, string check)
    {
        using var command = connection.CreateCommand();
        command.CommandText = check;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var finding = reader.GetString(0);
            if (finding != "ok" && !finding.StartsWith("CHECK constraint failed in ", StringComparison.Ordinal)
                && !finding.StartsWith("NULL value in ", StringComparison.Ordinal))
            {
                return finding;
            }
        }
        return null;
    }

    // The statements of the store need the three columns, with the key as the only primary key, and a key
    // column of text, or the upsert fails on every write.
    private static void CheckTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, upper(type), pk FROM pragma_table_info('settings') ORDER BY cid";
        var columns = new List<(string Name, string Type, bool Key)>();
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                columns.Add((reader.GetString(0), reader.GetString(1), reader.GetInt64(2) != 0));
            }
        }
        if (columns.Count == 0)
        {
            throw new InvalidDataException("not a settings database: it has no settings table");
        }
        if (columns is not [("key", "TEXT", true), ("type", _, false), ("value", _, false)])
        {
            var shown = columns.Select(c => c.Name + (c.Type == "" ? "" : " " + c.Type) + (c.Key ? " (primary key)" : ""));
            throw new InvalidDataException($"not a settings database: its settings table has the columns {string.Join(", ", shown)}");
        }
    }

    // Only what the game makes itself: another program's trigger or view would run inside the game's own reads
    // and writes (one that wipes the bests on the next save), so a file holding one is no settings file.
    private static void CheckObjects(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type, name, tbl_name FROM sqlite_schema";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var (type, name, table) = (reader.GetString(0), reader.GetString(1), reader.GetString(2));
            if (!IsMadeByTheGame(type, name, table))
            {
                throw new InvalidDataException($"not a settings database: it holds the {type} \"{name}\", which the game never makes");
            }
        }
    }

    // The tables, those a history set aside is renamed to, the history's index, and the indexes SQLite makes
    // itself for the tables' keys (named after the table, even once it is renamed).
    private static bool IsMadeByTheGame(string type, string name, string table) => type switch
    {
        "table" => name == table && GameTable().IsMatch(name),
        "index" => GameTable().IsMatch(table)
            && ((name, table) is ("history_by_game", "history") || KeyIndex().Match(name) is { Success: true } key && key.Groups[1].Value == table),
        _ => false,
    };

    [GeneratedRegex("^(settings|history|history_totals|history_unreadable_[0-9]+|history_totals_unreadable_[0-9]+)$")]
    private static partial Regex GameTable();

    [GeneratedRegex("^sqlite_autoindex_(.+)_[0-9]+$")]
    private static partial Regex KeyIndex();

    private static int VersionOf(SqliteConnection connection) => int.Parse(Scalar(connection, "PRAGMA user_version")!, CultureInfo.InvariantCulture);
}
