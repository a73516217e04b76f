using Microsoft.Data.Sqlite;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Platform.Tests.Storage;

/// <summary>The commands that only read open the settings file as it lies: they create, move and change no file.</summary>
public sealed class ReadOnlyOpeningTests : IDisposable
{
    private const float Best = 12f;

    private readonly TempFolder _dir = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _dir.Dispose();

    private string SettingsFile => _dir.File(SqliteSettingsStore.FileName);

    [Theory]
    [InlineData("a store closed cleanly", Best)]
    [InlineData("a write-ahead log left by a crash, without its index", Best + 1)]
    [InlineData("a store a running copy has open", Best + 1)]
    [InlineData("a zero-length file", 0f)]
    public void Reading_leaves_every_file_as_it_was_and_reads_the_last_save(string files, float best)
    {
        using var running = Arrange(files);
        var before = Snapshot();

        using (var store = SqliteSettingsStore.OpenReadOnly(SettingsFile, _log))
        {
            Assert.Equal(best, store.GetFloat("pbscore"));
            Assert.Equal(best == 0 ? 0 : 1, store.List().Count);
            Assert.Throws<SettingsStoreException>(() => store.SetFloat("pbword", 3));
        }
        var history = SqliteGameHistory.OpenReadOnly(SettingsFile, _log);
        using (history as IDisposable)
        {
            Assert.Empty(history.List(null, 20));
        }

        Assert.Equal(before, Snapshot());
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The folder's files and their bytes, named by file. An index that is there already is named only: it is
    /// the running copies' shared memory, which every reader marks while it reads.
    /// </summary>
    private SortedDictionary<string, string> Snapshot() => new(
        Directory.GetFiles(_dir.Path).ToDictionary(
            f => Path.GetFileName(f),
            f => f.EndsWith("-shm", StringComparison.Ordinal) ? "" : Convert.ToHexString(File.ReadAllBytes(f))),
        StringComparer.Ordinal);

    // Answers the connection that keeps the store open, for the case of a running copy.
    private SqliteConnection? Arrange(string files)
    {
        if (files == "a zero-length file")
        {
            File.WriteAllBytes(SettingsFile, []);
            return null;
        }
        using (var store = Assert.IsType<SqliteSettingsStore>(SqliteSettingsStore.Open(_dir.Path, new MemoryLog()).Store))
        {
            store.SetFloat("pbscore", Best);
        }
        if (files == "a store closed cleanly")
        {
            return null;
        }
        // A second write that stays in the write-ahead log: this connection never folds it into the file.
        var writer = new SqliteConnection($"Data Source={SettingsFile};Pooling=False");
        writer.Open();
        using (var command = writer.CreateCommand())
        {
            command.CommandText = $"PRAGMA wal_autocheckpoint = 0; UPDATE settings SET value = {Best + 1} WHERE key = 'pbscore'";
            command.ExecuteNonQuery();
        }
        if (files == "a store a running copy has open")
        {
            return writer;
        }
        // What a crash leaves once the index is gone too (a clean-up, a copy of the file and its log only).
        using var scratch = new TempFolder();
        File.Copy(SettingsFile, scratch.File("db"));
        File.Copy(SettingsFile + "-wal", scratch.File("wal"));
        writer.Dispose();
        foreach (var part in SettingsFiles.SideSuffixes)
        {
            File.Delete(SettingsFile + part);
        }
        File.Copy(scratch.File("db"), SettingsFile, overwrite: true);
        File.Copy(scratch.File("wal"), SettingsFile + "-wal");
        return null;
    }
}
