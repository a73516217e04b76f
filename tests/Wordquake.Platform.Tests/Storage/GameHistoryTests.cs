/*
 * Holds the memory and the SQLite game history to the same behaviour, then checks what a file
 * adds: upgrading, damaged rows, damaged tables and reopening. The SQLite history lives in the
 * same database file as the settings, so several tests open the settings store first and then the
 * history, and check that neither harms the other. Run and Sql reach into that file behind the
 * stores' backs to damage or inspect it. Whatever goes into _open is closed by Dispose before the
 * folder is deleted.
 */
using Microsoft.Data.Sqlite;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Platform.Tests.Storage;

/// <summary>Both histories keep records and figures alike; the file's history keeps them across openings.</summary>
public sealed class GameHistoryTests : IDisposable
{
    /// <summary>
    /// The fixed offset of one hour lets a record be compared whole after a round trip, free of the
    /// machine's time zone.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 12, 30, 12, 0, 0, TimeSpan.FromHours(1));

    private readonly TempFolder _dir = new();
    private readonly MemoryLog _log = new();
    private readonly List<IDisposable> _open = [];

    public void Dispose()
    {
        // Connections go first, because an open database file can keep the folder from being
        // deleted on some systems.
        _open.ForEach(d => d.Dispose());
        _dir.Dispose();
    }

    /// <summary>
    /// Inside this class the name File means this path and hides System.IO.File.
    /// </summary>
    private string File => _dir.File(SqliteSettingsStore.FileName);

    public static TheoryData<string> Kinds => ["memory", "sqlite"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Standing_has_the_last_scores_oldest_first_and_the_figures_of_all_games(string kind)
    {
        var history = Make(kind);
        // They sum to 27, which over 5 games gives 5.4, with 9 as the best; the last three are 2,
        // 7 and 5.
        float[] scores = [4, 9, 2, 7, 5];
        for (var i = 0; i < scores.Length; i++)
        {
            history.Append(Record("word-maker", scores[i], i, i == 1 ? "quartz" : i == 3 ? "zebras" : "cat"));
            // Mixed in between, so figures that forget to filter by game come out wrong.
            history.Append(Record("letter-drop", 100 + i, i, ""));
        }

        var standing = history.Standing("word-maker", 3);

        Assert.Equal([2f, 7f, 5f], standing.Recent);
        Assert.Equal(5, standing.Games);
        Assert.Equal(27, standing.Total);
        Assert.Equal(5.4, standing.Average, 6);
        Assert.Equal(9f, standing.Best);
        Assert.Equal("quartz", standing.LongestWord); // the first of two equally long words stays
        // A game without records gets the shared None instance rather than null or a fresh object.
        Assert.Same(GameStanding.None, history.Standing("falling-word", 30));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void List_gives_the_last_records_oldest_first_of_all_games_or_of_one(string kind)
    {
        var history = Make(kind);
        history.Append(Record("letter-drop", 3, 0, ""));
        history.Append(Record("word-maker", 7.5f, 1, "pine"));
        history.Append(Record("letter-drop", 5, 2, ""));

        // Null stands for all games. The limit picks from the newest end, yet the result runs
        // oldest first.
        Assert.Equal([7.5f, 5f], history.List(null, 2).Select(r => r.Score));
        Assert.Equal([3f, 5f], history.List("letter-drop", 10).Select(r => r.Score));
        // Record equality compares every field, so end time, seconds, words and longest word must
        // all survive storage.
        Assert.Equal(Record("word-maker", 7.5f, 1, "pine"), Assert.Single(history.List("word-maker", 10)));

        history.Clear();

        Assert.Empty(history.List(null, 10));
        // Clear has to drop the running figures along with the rows.
        Assert.Same(GameStanding.None, history.Standing("letter-drop", 30));
    }

    /// <summary>
    /// Pairs a kind of history with a label, which the test's switch turns into a bad record and
    /// the words expected in the message. A new label needs an arm there, or it falls through to
    /// the record without a game.
    /// </summary>
    public static TheoryData<string, string> BadRecords => new()
    {
        { "memory", "seconds NaN" }, { "sqlite", "seconds NaN" },
        { "memory", "seconds 1e30" }, { "sqlite", "seconds 1e30" },
        { "sqlite", "seconds -1" },
        { "sqlite", "score infinite" },
        { "memory", "words -1" }, { "sqlite", "words -1" },
        { "sqlite", "no game" },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void A_record_out_of_range_is_refused_and_leaves_the_figures_as_they_were(string kind, string fault)
    {
        var history = Make(kind);
        history.Append(Record("word-maker", 4, 0, "cat"));
        // Valid by itself, so each bad record differs from it in one field and can be refused for
        // that field alone.
        var good = Record("word-maker", 5, 1, "quiz");
        var (bad, named) = fault switch
        {
            "seconds NaN" => (good with { Seconds = float.NaN }, "its seconds"),
            "seconds 1e30" => (good with { Seconds = 1e30f }, "its seconds"),
            "seconds -1" => (good with { Seconds = -1 }, "its seconds"),
            "score infinite" => (good with { Score = float.PositiveInfinity }, "its score"),
            "words -1" => (good with { Words = -1 }, "its word count"),
            _ => (good with { Game = "" }, "names no game"),
        };

        var error = Assert.Throws<ArgumentException>(() => history.Append(bad));

        Assert.Contains(named, error.Message);
        Assert.Equal([4f], history.List(null, 10).Select(r => r.Score));
        // The refusal must come before the figures are touched: 4 is the first record alone, not 4
        // and 5.
        Assert.Equal(4, history.Standing("word-maker", 30).Total);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task Daily_results_are_the_first_result_of_each_date_and_practice_never_counts(string kind)
    {
        var history = Make(kind);
        var first = new DateOnly(2027, 1, 2);
        var second = new DateOnly(2027, 1, 3);
        // Comes first on its date but is practice, so it must not take the place of the real
        // result after it.
        history.Append(Record("word-maker", 1, 0, "") with { Daily = new DailyMark(second, Practice: true) });
        history.Append(Record("word-maker", 5, 1, "cat") with { Daily = new DailyMark(second, Practice: false) });
        // A second result of the same date, as two copies running would save it: counted once.
        history.Append(Record("word-maker", 9, 2, "") with { Daily = new DailyMark(second, Practice: false) });
        // An earlier date appended later, which shows that results are ordered by date and not by
        // when they were saved.
        history.Append(Record("word-maker", 3, 3, "") with { Daily = new DailyMark(first, Practice: false) });
        history.Append(Record("word-maker", 8, 4, ""));
        history.Append(Record("word-catch", 4, 5, "") with { Daily = new DailyMark(first, Practice: false) });

        var results = history.DailyResults("word-maker");

        // For the later date 1 is practice and 9 comes second, so 5 stands; the unmarked 8 and the
        // other game's 4 are left out.
        Assert.Equal([(first, 3f), (second, 5f)], results.Select(r => (r.Daily!.Date, r.Score)));
        // Read again on a worker, over a connection of its own where the history is a file's.
        Assert.Equal(results, await history.DailyResultsSoon("word-maker"));
        // List still gives practice and repeated results in the order they were appended; just the
        // daily view drops them.
        Assert.Equal([true, false, false, false, false], history.List("word-maker", 10).Select(r => r.Daily?.Practice ?? false));
        Assert.Null(history.List("word-maker", 10)[^1].Daily);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_dates_result_is_its_first_result_however_many_games_came_after_and_none_for_a_date_unplayed(string kind)
    {
        var history = Make(kind);
        var day = new DateOnly(2027, 1, 2);
        // Eight in the evening at this offset is already the next day in UTC, so a date worked out
        // from UTC would miss.
        var evening = new DateTimeOffset(2027, 1, 2, 20, 0, 0, TimeSpan.FromHours(-8));
        GameRecord Played(float score, int minutes, DailyMark? mark) => new("word-maker", score, evening.AddMinutes(minutes), 90f, 0, "", mark);
        // 2000 minutes are 33 hours and 20 minutes, so this game ends one day before day while its
        // mark says two. The lookup below finds it by the mark.
        history.Append(Played(1, -2000, new DailyMark(day.AddDays(-2), Practice: false)));
        history.Append(Played(2, 0, new DailyMark(day, Practice: true)));
        history.Append(Played(5, 1, new DailyMark(day, Practice: false)));
        history.Append(Played(9, 2, new DailyMark(day, Practice: false)));
        // Buries the daily result under fifty unmarked games, so searching a short stretch of
        // recent records would not find it.
        for (var i = 0; i < 50; i++)
        {
            history.Append(Played(3, 10 + i, null));
        }

        Assert.Equal(5f, history.DailyResult("word-maker", day)?.Score);
        Assert.Equal(1f, history.DailyResult("word-maker", day.AddDays(-2))?.Score);
        Assert.Null(history.DailyResult("word-maker", day.AddDays(1)));
        Assert.Null(history.DailyResult("word-catch", day));
    }

    [Fact]
    public void A_history_of_the_version_before_daily_marks_keeps_its_rows_and_gains_them()
    {
        CreateVersionTwoFile();
        // Reading comes before the upgrade on purpose: a read-only opening has to cope with the
        // old table as it is.
        Assert.Equal([4f], SqliteGameHistory.OpenReadOnly(File, _log).List(null, 10).Select(r => r.Score));

        // Opening the settings and the history for writing brings the file up to the present
        // version.
        var history = OpenHistoryWithSettings();
        history.Append(Record("word-maker", 6, 1, "") with { Daily = new DailyMark(new DateOnly(2027, 1, 2), Practice: false) });

        Assert.Equal([(4f, (DateOnly?)null), (6f, new DateOnly(2027, 1, 2))], history.List(null, 10).Select(r => (r.Score, r.Daily?.Date)));
        // The old file's stored figure of one game is carried on, not started anew.
        Assert.Equal(2, history.Standing("word-maker", 30).Games);
        Assert.Equal("3", Sql("PRAGMA user_version"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_malformed_row_is_skipped_with_a_line_naming_it_and_every_good_row_is_listed()
    {
        var history = OpenHistoryWithSettings();
        // Takes row 1 in the fresh table, so the five bad rows inserted next are numbers 2 to 6.
        history.Append(Record("letter-drop", 3, 0, ""));
        // Rows no version of the game writes: an end time past the year 9999 and one with a NUL in it, seconds
        // beyond any float, a word count beyond any int, and a score that is text.
        Run("INSERT INTO history (game, score, ended, seconds, words, longest) VALUES "
            + "('letter-drop', 1, '9999-12-31T23:00:00.0000000-05:00', 60, 0, ''), "
            + "('letter-drop', 1, '2026-12-30T12:00:00.0000000+01:00' || char(0), 60, 0, ''), "
            + "('word-maker', 1, '2026-12-30T12:00:00.0000000+01:00', 1e300, 2, 'at'), "
            + "('word-maker', 1, '2026-12-30T12:00:00.0000000+01:00', 60, 9223372036854775807, 'at'), "
            + "('word-maker', 'lots', '2026-12-30T12:00:00.0000000+01:00', 60, 2, 'at')");
        history.Append(Record("word-maker", 7.5f, 1, "pine"));
        history.Append(Record("letter-drop", 5, 2, ""));

        Assert.Equal([3f, 7.5f, 5f], history.List(null, 20).Select(r => r.Score));
        // The limit counts good rows: the two bad letter-drop rows lie between these two and must
        // not use it up.
        Assert.Equal([3f, 5f], history.List("letter-drop", 2).Select(r => r.Score));
        Assert.Equal([7.5f, 5f], history.List(null, 2).Select(r => r.Score));
        string[] named = ["row 2 (its end time", "row 3 (its end time", "row 4 (its seconds", "row 5 (its word count", "row 6 (its score"];
        // One line a bad row, however often it is met.
        Assert.Equal(named, _log.Lines.Select(l => named.Single(n => l.Contains(n, StringComparison.Ordinal))).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Records_outlive_the_connection_and_leave_the_settings_alone()
    {
        using (var settings = OpenSettings())
        {
            settings.SetFloat("pbscore", 12f);
            var history = OpenHistory();
            history.Append(Record("letter-drop", 12, 0, ""));
            ((IDisposable)history).Dispose();
        }

        using var reopened = OpenSettings();
        Assert.Equal(12f, reopened.GetFloat("pbscore"));
        Assert.Equal([12f], OpenHistory().Standing("letter-drop", 30).Recent);
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("DROP TABLE history; CREATE TABLE history (id INTEGER PRIMARY KEY, what TEXT)")]
    [InlineData("DROP TABLE history_totals; CREATE TABLE history_totals (game TEXT)")]
    public void An_unreadable_history_is_set_aside_and_the_settings_stay(string badTable)
    {
        // Opening the settings is enough to create the history tables too, which is why Run can
        // drop them below.
        using (var settings = OpenSettings())
        {
            settings.SetFloat("pbword", 7.5f);
        }
        // The replacement keeps the table's name but lacks the columns the history needs, so the
        // table exists and still cannot be used.
        Run(badTable);

        var opening = SqliteGameHistory.Open(File, _log);
        // Registered before the assertions, so a failing one does not leave the file open.
        _open.Add((IDisposable)opening.History);
        opening.History.Append(Record("word-maker", 3, 0, "cat"));

        // The history must still be one on file after setting the bad table aside, not the
        // fallback in memory.
        Assert.IsType<SqliteGameHistory>(opening.History);
        Assert.Contains("kept aside", opening.Notice);
        Assert.Contains("history_unreadable_1", Assert.Single(_log.Lines));
        using var settingsAfter = OpenSettings();
        Assert.Equal(7.5f, settingsAfter.GetFloat("pbword"));
        // A second opening finds the new record, so the replacement tables were really stored.
        Assert.Equal([3f], OpenHistory().Standing("word-maker", 30).Recent);
    }

    [Fact]
    public void A_history_that_cannot_be_opened_is_kept_in_memory_with_a_notice()
    {
        // The folder is missing, so no database can be created there.
        var opening = SqliteGameHistory.Open(_dir.File("missing/settings.db"), _log);

        Assert.IsType<MemoryGameHistory>(opening.History);
        Assert.NotNull(opening.Notice);
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void Broken_settings_never_reach_the_history()
    {
        using (var settings = OpenSettings())
        {
            var history = OpenHistory();
            history.Append(Record("letter-drop", 8, 0, ""));
        }
        // Puts text where a float belongs, in the settings table of the shared file; the history
        // has to open and read regardless.
        Run("INSERT INTO settings (key, type, value) VALUES ('pbscore', 'float', 'not a number')");

        Assert.Equal([8f], OpenHistory().Standing("letter-drop", 30).Recent);
    }

    /// <summary>
    /// Derives seconds from minutes, and the word count from whether a longest word is given (3 or
    /// 0), so records made at different minutes differ in more than score.
    /// </summary>
    private static GameRecord Record(string game, float score, int minutes, string longest) =>
        new(game, score, Noon.AddMinutes(minutes), 90f + minutes, longest.Length > 0 ? 3 : 0, longest);

    private IGameHistory Make(string kind) => kind == "memory" ? new MemoryGameHistory() : OpenHistoryWithSettings();

    /// <summary>
    /// Settings come first, as their opening prepares the file that the history then uses.
    /// </summary>
    private IGameHistory OpenHistoryWithSettings()
    {
        _open.Add(OpenSettings());
        return OpenHistory();
    }

    /// <summary>
    /// The type check stops a test at once if the store fell back to another kind, which would
    /// leave no file to examine.
    /// </summary>
    private SqliteSettingsStore OpenSettings() => Assert.IsType<SqliteSettingsStore>(SqliteSettingsStore.Open(_dir.Path, _log).Store);

    private IGameHistory OpenHistory()
    {
        var opening = SqliteGameHistory.Open(File, _log);
        // The cast fails for a history that cannot be disposed.
        _open.Add((IDisposable)opening.History);
        return opening.History;
    }

    // The file as the version before daily marks left it: its schema, its version mark and a game of each table.
    private void CreateVersionTwoFile()
    {
        // The history table has no column for daily marks, and the figures in history_totals agree
        // with its single row. The version mark tells the stores which layout they have found.
        Run("CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL CHECK (type IN ('int', 'float', 'string')), value); "
            + "CREATE TABLE history (id INTEGER PRIMARY KEY, game TEXT NOT NULL, score REAL NOT NULL, ended TEXT NOT NULL, "
            + "seconds REAL NOT NULL, words INTEGER NOT NULL, longest TEXT NOT NULL); "
            + "CREATE TABLE history_totals (game TEXT PRIMARY KEY NOT NULL, games INTEGER NOT NULL, total REAL NOT NULL, best REAL NOT NULL, longest TEXT NOT NULL); "
            + "CREATE INDEX history_by_game ON history (game, id); "
            + "INSERT INTO settings VALUES ('pbword', 'float', 4.0); "
            + "INSERT INTO history (game, score, ended, seconds, words, longest) VALUES ('word-maker', 4, '2026-12-30T12:00:00.0000000+01:00', 90, 1, 'cat'); "
            + "INSERT INTO history_totals VALUES ('word-maker', 1, 4, 4, 'cat'); "
            + "PRAGMA user_version = 2");
    }

    /// <summary>
    /// Gives the first column of the first row as text, or null when there is no row.
    /// </summary>
    private string? Sql(string sql)
    {
        // Without pooling, disposing the connection really closes the file, so it neither blocks
        // the folder's deletion nor lingers beside the next store.
        using var connection = new SqliteConnection($"Data Source={File};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }

    private void Run(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={File};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // Runs every statement in the text, which the table swaps and the old file's schema rely
        // on.
        command.ExecuteNonQuery();
    }
}
