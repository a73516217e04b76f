/*
 * Runs the settings store against real SQLite files in a temp folder. The inherited contract tests
 * reach it through Store, and the tests here cover what a file adds: reopening, two connections at
 * once, a full disk, a batch that fails halfway and the schema's trust setting. The constructor
 * opens one store per test, since xunit builds a new instance for each, and tests then open
 * further connections to the same settings.db to watch or disturb it from outside.
 */
using Microsoft.Data.Sqlite;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Platform.Tests.Storage;

public sealed class SqliteSettingsStoreTests : SettingsStoreContract, IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly MemoryLog _log = new();
    private readonly SqliteSettingsStore _store;

    public SqliteSettingsStoreTests() => _store = OpenStore(_dir.Path);

    protected override ISettingsStore Store => _store;

    public void Dispose()
    {
        // The store closes before its folder is deleted, because Windows refuses to delete a file
        // that is still open.
        _store.Dispose();
        _dir.Dispose();
    }

    [Fact]
    public void A_missing_data_folder_is_created_and_values_survive_closing_and_reopening()
    {
        var dataDir = Path.Combine(_dir.Path, "not", "there");
        using (var first = OpenStore(dataDir))
        {
            first.SetInt("seeAds", 3);
            first.SetFloat("pbword", 0.1f);
            first.SetString("longword", "quake");
        }

        // The first store is already disposed here, so the values below can only come from the
        // file.
        using var second = OpenStore(dataDir);

        Assert.True(File.Exists(Path.Combine(dataDir, "settings.db")));
        Assert.Equal(3, second.GetInt("seeAds"));
        Assert.Equal(0.1f, second.GetFloat("pbword"));
        Assert.Equal("quake", second.GetString("longword"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Two_stores_on_one_file_see_each_others_writes_both_ways()
    {
        using var other = OpenStore(_dir.Path);

        _store.SetFloat("score", 12f);
        Assert.Equal(12f, other.GetFloat("score"));

        other.SetFloat("score", 7.5f);
        other.SetString("word", "quake");
        Assert.Equal(7.5f, _store.GetFloat("score"));
        Assert.Equal("quake", _store.GetString("word"));

        _store.Reset();
        Assert.Empty(other.List());
    }

    [Fact]
    public void A_write_to_a_full_disk_throws_a_plain_exception_and_keeps_what_was_saved()
    {
        _store.SetFloat("pbscore", 12f);
        var path = _dir.File("settings.db");
        // SQLite answers a file at its page limit exactly as it answers a full disk.
        var connection = SqliteSettingsStore.OpenConnection(path, SqliteOpenMode.ReadWrite);
        using (var command = connection.CreateCommand())
        {
            // SQLite never lowers this limit below the file's present size, so asking for 2 pins
            // the file at the pages it already has. The limit belongs to this connection alone,
            // and _store can still grow the file.
            command.CommandText = "PRAGMA max_page_count = 2";
            command.ExecuteNonQuery();
        }
        using var full = new SqliteSettingsStore(connection, path, _log);

        var error = Assert.Throws<SettingsStoreException>(() => full.SetString("longword", new string('q', 20_000)));

        Assert.Equal($"\"longword\" could not be saved in {path}: the disk is full.", error.Message);
        Assert.Equal(12f, full.GetFloat("pbscore"));
        // Replacing a short value needs no new page, so this write succeeds at the limit, provided
        // the failed one left the connection usable.
        full.SetFloat("pbscore", 13f);
        Assert.Equal(13f, _store.GetFloat("pbscore"));
        Assert.Equal("", _store.GetString("longword"));
    }

    [Fact]
    public void Floats_written_together_are_saved_all_or_none_and_the_store_stays_usable()
    {
        var (what, score) = (new FloatSetting("what"), new FloatSetting("score"));
        _store.SetFloats([(what, 1f), (score, 12f)]);
        using (var other = SqliteSettingsStore.OpenConnection(_dir.File("settings.db"), SqliteOpenMode.ReadWrite))
        using (var command = other.CreateCommand())
        {
            // The second write of the pair fails, as a full disk would fail it.
            command.CommandText = "CREATE TRIGGER refuse_score BEFORE INSERT ON settings WHEN NEW.key = 'score' BEGIN SELECT RAISE(ABORT, 'refused'); END";
            command.ExecuteNonQuery();
        }

        // The first pair is accepted and only the second hits the trigger. ABORT undoes just the
        // failing statement, so "what" reads 1 again only if the store rolls back the whole batch.
        Assert.Throws<SettingsStoreException>(() => _store.SetFloats([(what, 2f), (score, 7.5f)]));

        Assert.Equal((1f, 12f), (_store.GetFloat("what"), _store.GetFloat("score")));
        _store.SetFloat("what", 2f);
        Assert.Equal(2f, _store.GetFloat("what"));
    }

    [Fact]
    public void Every_connection_lets_the_files_schema_call_only_harmless_functions()
    {
        var path = _dir.File("settings.db");
        using var writing = SqliteSettingsStore.OpenConnection(path, SqliteOpenMode.ReadWrite);
        using var reading = SqliteSettingsStore.OpenReadOnlyConnection(path);

        Assert.Equal([0L, 0L], new[] { writing, reading }.Select(TrustedSchema));
    }

    private static long TrustedSchema(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA trusted_schema";
        // SQLite integers arrive boxed as long, and unboxing to int would throw.
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>
    /// IsType wants the exact class, so a start that falls back to another kind of store fails
    /// here.
    /// </summary>
    private SqliteSettingsStore OpenStore(string dataDir)
    {
        var opening = SqliteSettingsStore.Open(dataDir, _log);
        Assert.Null(opening.Notice);
        return Assert.IsType<SqliteSettingsStore>(opening.Store);
    }
}
