using Microsoft.Data.Sqlite;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Platform.Tests.Storage;

/// <summary>Opening the settings file in a data folder when the file or the folder is not as it should be.</summary>
public sealed class SettingsStoreOpeningTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _dir.Dispose();

    private string SettingsFile => _dir.File("settings.db");

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("foreign database")]
    public void An_unreadable_file_is_kept_aside_byte_for_byte_and_a_fresh_store_is_used(string kind)
    {
        var original = BadFile(kind);
        File.WriteAllBytes(SettingsFile, original);

        var opening = SqliteSettingsStore.Open(_dir.Path, _log);

        var keptAs = _dir.File("settings.db.unreadable-1");
        using (var store = Assert.IsType<SqliteSettingsStore>(opening.Store))
        {
            Assert.Empty(store.List());
            store.SetFloat("pbscore", 12f);
        }
        Assert.Equal(original, File.ReadAllBytes(keptAs));
        Assert.Equal(0, OpenHandlesTo(keptAs));
        var line = Assert.Single(_log.Lines);
        Assert.Contains(SettingsFile + " ", line);
        Assert.Contains(keptAs, line);
        Assert.Contains("settings.db.unreadable-1", opening.Notice);

        var reopened = SqliteSettingsStore.Open(_dir.Path, _log);
        using var fresh = Assert.IsType<SqliteSettingsStore>(reopened.Store);
        Assert.Null(reopened.Notice);
        Assert.Equal(12f, fresh.GetFloat("pbscore"));
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void A_second_unreadable_file_never_overwrites_the_first_one_kept()
    {
        var first = BadFile("garbage");
        var second = BadFile("truncated");
        File.WriteAllBytes(SettingsFile, first);
        OpenAndClose();
        File.WriteAllBytes(SettingsFile, second);

        OpenAndClose();

        Assert.Equal(first, File.ReadAllBytes(_dir.File("settings.db.unreadable-1")));
        Assert.Equal(second, File.ReadAllBytes(_dir.File("settings.db.unreadable-2")));
        Assert.Equal(2, _log.Lines.Count);
        Assert.Contains("settings.db.unreadable-2", _log.Lines[1]);
    }

    [Fact]
    public void Journal_files_of_an_unreadable_file_move_with_it()
    {
        var database = BadFile("garbage");
        byte[] journal = [1, 2, 3, 4, 5];
        File.WriteAllBytes(SettingsFile, database);
        File.WriteAllBytes(SettingsFile + "-wal", journal);

        OpenAndClose();

        Assert.Equal(database, File.ReadAllBytes(_dir.File("settings.db.unreadable-1")));
        Assert.Equal(journal, File.ReadAllBytes(_dir.File("settings.db.unreadable-1-wal")));
        Assert.False(File.Exists(SettingsFile + "-wal"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("sub")]
    public void A_data_folder_that_cannot_be_made_gives_a_memory_store_and_one_log_line(string below)
    {
        // The folder path runs into a regular file, which no user, root included, can make a folder of.
        var file = _dir.File("a-file");
        File.WriteAllText(file, "not a folder");
        var dataDir = below == "" ? file : Path.Combine(file, below);

        var opening = SqliteSettingsStore.Open(dataDir, _log);

        var store = Assert.IsType<MemorySettingsStore>(opening.Store);
        store.SetFloat("pbword", 7.5f);
        Assert.Equal(7.5f, store.GetFloat("pbword"));
        var line = Assert.Single(_log.Lines);
        Assert.StartsWith($"settings cannot be saved in {dataDir}: ", line);
        Assert.NotNull(opening.Notice);
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    private void OpenAndClose()
    {
        using var store = Assert.IsType<SqliteSettingsStore>(SqliteSettingsStore.Open(_dir.Path, _log).Store);
    }

    // Linux lets a file be moved while a connection holds it open, so look for leaked handles directly;
    // elsewhere the move itself fails on an open file.
    private static int OpenHandlesTo(string path)
    {
        if (!Directory.Exists("/proc/self/fd"))
        {
            return 0;
        }

        return Directory.GetFiles("/proc/self/fd").Count(fd => LinkTarget(fd) == path);
    }

    private static string? LinkTarget(string fd)
    {
        try
        {
            return new FileInfo(fd).LinkTarget;
        }
        catch (IOException)
        {
            return null; // closed while we looked
        }
    }

    private static byte[] BadFile(string kind) => kind switch
    {
        "garbage" => [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 37 % 251))],
        "truncated" => TruncatedDatabase(),
        "foreign database" => ForeignDatabase(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    // A real settings file of several pages, cut in half as a crash of the disk or a bad copy would.
    private static byte[] TruncatedDatabase()
    {
        using var scratch = new TempFolder();
        using (var store = Assert.IsType<SqliteSettingsStore>(SqliteSettingsStore.Open(scratch.Path, new MemoryLog()).Store))
        {
            for (var i = 0; i < 300; i++)
            {
                store.SetString($"key{i}", new string('q', 100));
            }
        }
        var bytes = File.ReadAllBytes(scratch.File("settings.db"));
        Assert.True(bytes.Length > 4 * 4096, "the fixture must span several pages");
        return bytes[..(bytes.Length / 2)];
    }

    // A sound SQLite file that some other program left under our name.
    private static byte[] ForeignDatabase()
    {
        using var scratch = new TempFolder();
        var path = scratch.File("other.db");
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "CREATE TABLE settings (name TEXT); INSERT INTO settings VALUES ('volume')";
            command.ExecuteNonQuery();
        }
        return File.ReadAllBytes(path);
    }
}
