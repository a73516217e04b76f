/*
 * Checks its two arguments, has the stores open the database and save one setting, then closes
 * them and inserts the rows through its own connection. The per-game totals are computed from
 * those rows in the same transaction, so a failure before the commit keeps neither.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Bench;

/// <summary>
/// "history DATA_DIR ROWS": a data folder whose settings file holds ROWS finished games, made by the game's own
/// store and filled in one transaction, for measuring what a long history costs a start or an export.
/// </summary>
internal static class HistoryFill
{
    private static readonly string[] Games = ["letter-drop", "word-maker", "word-catch"];

    public static int Run(string[] args)
    {
        // NumberStyles.None takes digits only: "-5" and "1,000" are refused, while 0 passes and
        // inserts nothing.
        if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var rows))
        {
            Console.Error.WriteLine("Usage: history DATA_DIR ROWS");
            return 2;
        }
        var log = new MemoryLog();
        var opening = SqliteSettingsStore.Open(args[0], log);
        var path = Path.Combine(args[0], SqliteSettingsStore.FileName);
        // Both stores are disposed before the second connection opens the same file.
        using (var store = (IDisposable)opening.Store)
        using (var history = (IDisposable)SqliteGameHistory.Open(path, log).History)
        {
            opening.Store.SetFloat("pbscore", 12f);
        }
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var transaction = connection.BeginTransaction();
        // CreateCommand picks up the connection's pending transaction, so it must follow
        // BeginTransaction.
        using var insert = connection.CreateCommand();
        insert.CommandText = "INSERT INTO history (game, score, ended, seconds, words, longest) VALUES ($game, $score, $ended, 90, 12, 'quartz')";
        var game = insert.Parameters.Add("$game", SqliteType.Text);
        var score = insert.Parameters.Add("$score", SqliteType.Real);
        var ended = insert.Parameters.Add("$ended", SqliteType.Text);
        var start = new DateTimeOffset(2025, 1, 1, 12, 0, 0, TimeSpan.Zero);
        for (var i = 0; i < rows; i++)
        {
            // For example, i = 501 gives letter-drop, score 1, ended at 20:21 on the first day.
            game.Value = Games[i % Games.Length];
            score.Value = i % 500;
            ended.Value = start.AddMinutes(i).ToString("O", CultureInfo.InvariantCulture);
            insert.ExecuteNonQuery();
        }
        using var totals = connection.CreateCommand();
        // Aggregates the whole table, so rows from before this run count too.
        totals.CommandText = "INSERT OR REPLACE INTO history_totals SELECT game, count(*), sum(score), max(score), 'quartz' FROM history GROUP BY game";
        totals.ExecuteNonQuery();
        transaction.Commit();
        Console.WriteLine($"{rows} games written to {path}");
        return 0;
    }
}
