/*
 * Follows a damaged settings file through several starts, each played by opening and disposing a
 * store on the same folder. The link between starts is a marker file, settings.db-damaged, which
 * appears after StoreDamageCheck has run on a broken file and which the next Open acts on and
 * removes. The helper at the end builds the broken file, leaving the settings readable.
 */
using Microsoft.Data.Sqlite;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Platform.Tests.Storage;

/// <summary>
/// Damage in the history's pages, which the start does not look for: the full check off the main thread finds
/// it, and the next start sets the file aside once.
/// </summary>
public sealed class StoreDamageCheckTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _dir.Dispose();

    private string SettingsFile => _dir.File(SqliteSettingsStore.FileName);

    [Fact]
    public async Task Garbage_in_the_history_opens_the_settings_then_sets_the_file_aside_at_the_next_start()
    {
        WriteStoreWithGarbageInItsHistory();

        var first = SqliteSettingsStore.Open(_dir.Path, _log);
        Assert.Null(first.Notice);
        Assert.Equal(12f, first.Store.GetFloat("pbscore"));
        using (var check = StoreDamageCheck.Start(SettingsFile))
        {
            // The check works in the background, so the marker can be looked for only after it
            // completes.
            await check.Completion;
        }
        (first.Store as IDisposable)?.Dispose();
        Assert.True(File.Exists(SettingsFile + "-damaged"));

        var second = SqliteSettingsStore.Open(_dir.Path, _log);
        Assert.Contains("kept as settings.db.unreadable-1", second.Notice);
        // The value 12 went away with the old file; the fresh one reads the default, 0.
        Assert.Equal(0f, second.Store.GetFloat("pbscore"));
        (second.Store as IDisposable)?.Dispose();
        // A marker left behind would make the third start set the new, sound file aside too.
        Assert.False(File.Exists(SettingsFile + "-damaged"));
        Assert.True(File.Exists(SettingsFile + ".unreadable-1"));

        var third = SqliteSettingsStore.Open(_dir.Path, _log);
        Assert.Null(third.Notice);
        (third.Store as IDisposable)?.Dispose();
    }

    [Fact]
    public async Task A_sound_file_is_not_marked()
    {
        using (var store = (SqliteSettingsStore)SqliteSettingsStore.Open(_dir.Path, _log).Store)
        {
            store.SetFloat("pbscore", 12f);
            // The check runs while the store still has the file open, as it would during a game.
            using var check = StoreDamageCheck.Start(SettingsFile);
            await check.Completion;
        }

        Assert.False(File.Exists(SettingsFile + "-damaged"));
    }

    [Fact]
    public void A_mark_without_its_file_is_dropped_and_the_new_file_kept()
    {
        // Only the marker exists at this point, with no settings.db beside it.
        File.WriteAllText(SettingsFile + "-damaged", "left over\n");

        var opening = SqliteSettingsStore.Open(_dir.Path, _log);
        opening.Store.SetFloat("pbscore", 3f);
        (opening.Store as IDisposable)?.Dispose();
        var next = SqliteSettingsStore.Open(_dir.Path, _log);

        Assert.Null(next.Notice);
        // Had the marker outlived the first open, this start would have set the file aside and
        // read 0.
        Assert.Equal(3f, next.Store.GetFloat("pbscore"));
        (next.Store as IDisposable)?.Dispose();
    }

    // Settings first, then enough games for the history to span many pages; the last page, a history page, is
    // overwritten with bytes no page holds.
    private void WriteStoreWithGarbageInItsHistory()
    {
        // Opening the store creates the tables, history included, that the insert below relies on.
        using (var store = (SqliteSettingsStore)SqliteSettingsStore.Open(_dir.Path, _log).Store)
        {
            store.SetFloat("pbscore", 12f);
        }
        // Without pooling, disposing really closes the file before its bytes are rewritten.
        using (var connection = new SqliteConnection($"Data Source={SettingsFile};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // A rollback journal puts the rows in the main file itself, so no write-ahead log can
            // hide the garbage. The mode cannot change inside a transaction, hence its place
            // before BEGIN.
            command.CommandText = "PRAGMA journal_mode = DELETE; BEGIN; "
                + "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 3000) "
                + "INSERT INTO history (game, score, ended, seconds, words, longest) "
                + "SELECT 'word-maker', i, '2026-01-01T12:00:00+00:00', 90, 3, 'quartz' FROM n; COMMIT";
            command.ExecuteNonQuery();
        }
        var bytes = File.ReadAllBytes(SettingsFile);
        Assert.True(bytes.Length > 20 * 4096, "the fixture must span many pages");
        for (var i = bytes.Length - 4096; i < bytes.Length; i++)
        {
            // On a page boundary the bytes run 11, 48, 85 and so on; 11 is not a b-tree page type
            // SQLite knows.
            bytes[i] = (byte)((i * 37) + 11);
        }
        File.WriteAllBytes(SettingsFile, bytes);
    }
}
