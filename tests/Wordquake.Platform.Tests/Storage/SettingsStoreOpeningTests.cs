/*
 * Puts a data folder into a named odd state, opens the settings store on it, and checks how far
 * the store can save, what it reads, what it tells the player and what it logs. Arrange builds the
 * files for a case and returns the folder with an optional check, which runs after the store has
 * been opened and closed twice. Two further tests follow how unreadable files are kept aside. The
 * helpers below make the damaged files with real SQLite connections or plain bytes, and the write
 * protections they add are undone before the temporary folder goes.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;
using static Wordquake.Platform.Storage.SettingsPersistence;

namespace Wordquake.Platform.Tests.Storage;

/// <summary>Opening the settings file of a data folder when the file, its journal or the folder is not as it should be.</summary>
public sealed class SettingsStoreOpeningTests : IDisposable
{
    /// <summary>
    /// The best saved before the damage. A case that expects it shows the old data survived; one
    /// that expects 0 got a fresh or in-memory store.
    /// </summary>
    private const float Best = 12f;

    private readonly TempFolder _dir = new();
    private readonly MemoryLog _log = new();
    /// <summary>
    /// Protections still in force; a stack, so that they are lifted in reverse order.
    /// </summary>
    private readonly Stack<WriteProtection> _protections = new();

    public void Dispose()
    {
        // Lifts the protections first, because a folder that is still write-protected could not be
        // emptied and deleted.
        while (_protections.TryPop(out var protection))
        {
            protection.Dispose();
        }
        _dir.Dispose();
    }

    /// <summary>
    /// Lies inside the temporary folder and is not created here, so a case can leave it missing or
    /// use another path.
    /// </summary>
    private string DataDir => _dir.File("data");

    private string SettingsFile => Path.Combine(DataDir, "settings.db");

    /// <summary>
    /// Columns are the case name, the expected persistence, the expected best, and a part of the
    /// notice, or null where no notice may appear. The name must match a label in Arrange, which
    /// throws on an unknown one.
    /// </summary>
    [Theory]
    [StoreCase("garbage file", Saved, 0f, "kept as")]
    [StoreCase("truncated file", Saved, 0f, "kept as")]
    [StoreCase("zero-length file", Saved, 0f, null)]
    [StoreCase("foreign database", Saved, 0f, "kept as")]
    [StoreCase("settings table with a whole-number key", Saved, 0f, "kept as")]
    [StoreCase("settings file with a trigger", Saved, 0f, "kept as")]
    [StoreCase("settings file with a view", Saved, 0f, "kept as")]
    [StoreCase("settings file with an index of its own", Saved, 0f, "kept as")]
    [StoreCase("history set aside by an earlier start", Saved, Best, null)]
    [StoreCase("garbage journal beside a good store", Saved, Best, null)]
    [StoreCase("garbage write-ahead log beside a good store", Saved, Best, null)]
    [StoreCase("journal left by a crash mid-write", Saved, Best, null)]
    [StoreCase("write-ahead log left by a crash", Saved, Best, null)]
    [StoreCase("file of the first version, without a version mark", Saved, Best, null)]
    [StoreCase("rows it cannot understand", Saved, Best, null)]
    [StoreCase("file from a newer version", ReadOnly, Best, "newer version")]
    [StoreCase("read-only file", ReadOnly, Best, "The settings file", ReadOnly = true)]
    [StoreCase("read-only folder", ReadOnly, Best, "The data folder", ReadOnly = true)]
    [StoreCase("read-only file with a journal left by a crash", ReadOnly, Best, "The settings file", ReadOnly = true)]
    [StoreCase("read-only folder with a journal left by a crash", ReadOnly, Best, "The data folder", ReadOnly = true)]
    [StoreCase("read-only folder with the write-ahead log left by a crash", Saved, Best, null, ReadOnly = true)]
    [StoreCase("read-only folder without a settings file", MemoryOnly, 0f, "The data folder", ReadOnly = true)]
    [StoreCase("unreadable file in a read-only folder", MemoryOnly, 0f, "cannot be read", ReadOnly = true)]
    [StoreCase("settings.db is a FIFO", MemoryOnly, 0f, "is a FIFO", Linux = true)]
    [StoreCase("settings.db is a device", MemoryOnly, 0f, "is a device", Linux = true)]
    [StoreCase("settings.db is a folder", MemoryOnly, 0f, "is a folder")]
    [StoreCase("settings.db-wal is a FIFO", MemoryOnly, 0f, "settings.db-wal is a FIFO", Linux = true)]
    [StoreCase("settings.db-shm is a FIFO", MemoryOnly, 0f, "settings.db-shm is a FIFO", Linux = true)]
    [StoreCase("settings.db-journal is a FIFO", MemoryOnly, 0f, "settings.db-journal is a FIFO", Linux = true)]
    [StoreCase("settings.db-wal is a folder", MemoryOnly, 0f, "settings.db-wal is a folder")]
    [StoreCase("data folder is a file", MemoryOnly, 0f, "The data folder cannot be used")]
    [StoreCase("data folder below a file", MemoryOnly, 0f, "The data folder cannot be used")]
    [StoreCase("no data folder named", MemoryOnly, 0f, "No data folder")]
    public void An_odd_data_folder_opens_as_well_as_it_can_and_says_so_once(string name, SettingsPersistence persistence, float best, string? notice)
    {
        // The check is null for cases where the common assertions below say enough.
        var (dataDir, check) = Arrange(name);

        var opening = OpenWithin(dataDir);

        Assert.Equal(persistence, opening.Persistence);
        Assert.Equal(best, opening.Store.GetFloat("pbscore"));
        if (notice is null)
        {
            Assert.Null(opening.Notice);
        }
        else
        {
            Assert.Contains(notice, opening.Notice);
        }
        // A case with a notice logs one line and a quiet one logs none. The exception is the rows
        // case, which logs its skipped rows without a notice. The count is taken before the second
        // opening adds lines of its own.
        Assert.Equal(notice is null && name != "rows it cannot understand" ? 0 : 1, _log.Lines.Count);
        // The game goes on whatever the case: a new best is taken, and kept exactly when the file is written.
        opening.Store.SetFloat("pbword", 7.5f);
        (opening.Store as IDisposable)?.Dispose();
        // Reopening tells a real save from one held in memory: 7.5 comes back only if the first
        // store wrote the file. The first store is disposed before this, so its file is closed.
        var next = OpenWithin(dataDir);
        Assert.Equal(persistence == Saved ? 7.5f : 0f, next.Store.GetFloat("pbword"));
        Assert.Equal(best, next.Store.GetFloat("pbscore"));
        (next.Store as IDisposable)?.Dispose();
        // Runs after both stores are closed, so it sees the files and the log as two complete
        // starts left them.
        check?.Invoke();
    }

    [Fact]
    public void A_second_unreadable_file_never_overwrites_the_first_one_kept()
    {
        // The two fixtures differ in content, so a mix-up between the kept copies would show.
        var first = Garbage();
        var second = TruncatedDatabase();
        Directory.CreateDirectory(DataDir);
        File.WriteAllBytes(SettingsFile, first);
        OpenAndClose();
        // The first opening moved the garbage away and left a fresh store under this name, which
        // is now spoiled in turn.
        File.WriteAllBytes(SettingsFile, second);

        OpenAndClose();

        // The number goes up for each file set aside: the first keeps -1 with its bytes intact and
        // the second becomes -2.
        Assert.Equal(first, File.ReadAllBytes(SettingsFile + ".unreadable-1"));
        Assert.Equal(second, File.ReadAllBytes(SettingsFile + ".unreadable-2"));
        Assert.Equal(2, _log.Lines.Count);
        Assert.Contains("settings.db.unreadable-2", _log.Lines[1]);
    }

    [Fact]
    public void Journal_files_of_an_unreadable_file_move_with_it()
    {
        var database = Garbage();
        byte[] journal = [1, 2, 3, 4, 5];
        Directory.CreateDirectory(DataDir);
        File.WriteAllBytes(SettingsFile, database);
        File.WriteAllBytes(SettingsFile + "-wal", journal);

        OpenAndClose();

        Assert.Equal(database, File.ReadAllBytes(SettingsFile + ".unreadable-1"));
        // SQLite finds a log by adding "-wal" to the database's name, so the suffix must follow
        // the new name for the pair to stay together.
        Assert.Equal(journal, File.ReadAllBytes(SettingsFile + ".unreadable-1-wal"));
        // A log left behind would lie beside the fresh settings file and be taken for its own.
        Assert.False(File.Exists(SettingsFile + "-wal"));
    }

    /// <summary>
    /// Builds the files at once and returns the folder to open with a check to run at the end.
    /// Setup stores write to logs of their own, so _log holds just the lines of the openings under
    /// test.
    /// </summary>
    private (string DataDir, Action? Check) Arrange(string name)
    {
        switch (name)
        {
            case "garbage file":
                return (DataDir, KeptAside(Garbage()));
            case "truncated file":
                return (DataDir, KeptAside(TruncatedDatabase()));
            case "zero-length file":
                // What SQLite leaves when a first start dies before its first write: a fresh store to make.
                Directory.CreateDirectory(DataDir);
                File.WriteAllBytes(SettingsFile, []);
                // A fresh store carries version 3, so an empty file that had been left alone would
                // fail here.
                return (DataDir, () => Assert.Equal(3L, Sql(SettingsFile, "PRAGMA user_version")));
            case "foreign database":
                // The table has the right name but other columns, so the name alone must not make
                // the file pass as a settings file.
                return (DataDir, KeptAside(DatabaseOf("CREATE TABLE settings (name TEXT); INSERT INTO settings VALUES ('volume')")));
            case "settings table with a whole-number key":
                // The column names look right, but SQLite lets an INTEGER PRIMARY KEY hold whole
                // numbers only, so a key such as "pbscore" could not be stored.
                return (DataDir, KeptAside(DatabaseOf("CREATE TABLE settings (key INTEGER PRIMARY KEY, type TEXT, value); INSERT INTO settings VALUES (1, 'float', 12.0)")));
            case "settings file with a trigger":
                // Another program's trigger, which would wipe the bests on the game's next write.
                return (DataDir, ForeignObjectKeptAside("CREATE TRIGGER wipe AFTER INSERT ON settings BEGIN DELETE FROM settings WHERE key LIKE 'pb%'; END"));
            case "settings file with a view":
                return (DataDir, ForeignObjectKeptAside("CREATE VIEW bests AS SELECT * FROM settings"));
            case "settings file with an index of its own":
                return (DataDir, ForeignObjectKeptAside("CREATE INDEX by_type ON settings (type)"));
            case "history set aside by an earlier start":
                GoodStore();
                // Swaps the history table for one of another shape, so that the history opening
                // below sets it aside inside the database.
                Sql(SettingsFile, "DROP TABLE history; CREATE TABLE history (id INTEGER PRIMARY KEY, what TEXT)");
                using (var history = (IDisposable)SqliteGameHistory.Open(SettingsFile, new MemoryLog()).History)
                {
                }
                // The renamed objects stay in the file across both openings: the settings store
                // must accept them, unlike the foreign objects in the cases above.
                return (DataDir, () => Assert.Equal(2L, Sql(SettingsFile, "SELECT count(*) FROM sqlite_schema WHERE name LIKE 'history%unreadable_1'")));
            case "garbage journal beside a good store":
                GoodStore();
                // The store was closed cleanly, so nothing in this stray journal belongs to it and
                // the best must still read 12.
                File.WriteAllBytes(SettingsFile + "-journal", Garbage());
                return (DataDir, null);
            case "garbage write-ahead log beside a good store":
                GoodStore();
                File.WriteAllBytes(SettingsFile + "-wal", Garbage());
                return (DataDir, null);
            case "journal left by a crash mid-write":
                // The copied database already holds pages of the unfinished transaction; they must
                // be rolled back from the journal to read 12 and not 99.
                CrashedWriter(journal: "-journal");
                return (DataDir, null);
            case "write-ahead log left by a crash":
                // The unfinished transaction has no commit in the log, so its frames are ignored
                // and the best stays 12.
                CrashedWriter(journal: "-wal");
                return (DataDir, null);
            case "file of the first version, without a version mark":
                GoodStore();
                // Removes the history tables and the version number but leaves the settings, so
                // the upgrade has to keep the best.
                Sql(SettingsFile, "DROP TABLE history; DROP TABLE history_totals; PRAGMA user_version = 0");
                // Opened for writing, it is upgraded to the current version, which has the history's tables.
                return (DataDir, () =>
                {
                    Assert.Equal(3L, Sql(SettingsFile, "PRAGMA user_version"));
                    Assert.Equal(2L, Sql(SettingsFile, "SELECT count(*) FROM sqlite_schema WHERE name IN ('history', 'history_totals')"));
                });
            case "rows it cannot understand":
                GoodStore();
                Sql(SettingsFile, "PRAGMA ignore_check_constraints = ON; INSERT INTO settings VALUES ('big', 'int', 99999999999), ('blob', 'string', x'00ff'), ('odd', 'colour', 'red')");
                return (DataDir, () =>
                {
                    // Each start names them once: one line for the first, one for the second.
                    Assert.Equal(2, _log.Lines.Count);
                    Assert.Equal(_log.Lines[0], _log.Lines[1]);
                    var line = _log.Lines[0];
                    Assert.Contains("skipped 3 rows", line);
                    Assert.Contains("\"big\" (int 99999999999 is out of range)", line);
                    Assert.Contains("\"odd\" (unknown type \"colour\")", line);
                    // Skipped rows stay in the file: the best, the three odd rows and the "pbword"
                    // written by the test make five.
                    Assert.Equal(5L, Sql(SettingsFile, "SELECT count(*) FROM settings"));
                });
            case "file from a newer version":
                GoodStore();
                // Any number above the current version 3 would serve.
                Sql(SettingsFile, "PRAGMA user_version = 7");
                // Taken after the version is changed, so the check shows that two openings and an
                // attempted write left the file byte for byte the same.
                var newer = File.ReadAllBytes(SettingsFile);
                return (DataDir, () => Assert.Equal(newer, File.ReadAllBytes(SettingsFile)));
            case "read-only file":
                GoodStore();
                // Protection comes last in these cases, since the fixture itself has to be written
                // first.
                Protect(SettingsFile);
                return (DataDir, null);
            case "read-only folder":
                GoodStore();
                Protect(DataDir);
                return (DataDir, null);
            case "read-only file with a journal left by a crash":
                CrashedWriter(journal: "-journal");
                // Opening must see past the spilled pages and read 12 although the database file
                // cannot be written.
                Protect(SettingsFile);
                return (DataDir, null);
            case "read-only folder with a journal left by a crash":
                CrashedWriter(journal: "-journal");
                Protect(DataDir);
                return (DataDir, null);
            case "read-only folder with the write-ahead log left by a crash":
                CrashedWriter(journal: "-wal");
                // The one protected folder that is still expected to save: the log, and its index
                // if there was one, are copied in beforehand, so they need not be created.
                Protect(DataDir);
                return (DataDir, null);
            case "read-only folder without a settings file":
                Directory.CreateDirectory(DataDir);
                Protect(DataDir);
                return (DataDir, () => Assert.False(File.Exists(SettingsFile)));
            case "unreadable file in a read-only folder":
                var garbage = Garbage();
                Directory.CreateDirectory(DataDir);
                File.WriteAllBytes(SettingsFile, garbage);
                Protect(DataDir);
                // The file cannot be moved aside in a protected folder, so it must stay where it
                // is, unchanged.
                return (DataDir, () => Assert.Equal(garbage, File.ReadAllBytes(SettingsFile)));
            case "settings.db is a FIFO":
                Directory.CreateDirectory(DataDir);
                Run("mkfifo", SettingsFile);
                // "test -p" exits with 0 if the path is still a FIFO, so the opening neither
                // replaced nor removed it.
                return (DataDir, () => Assert.Equal(0, Run("test", "-p", SettingsFile)));
            case "settings.db-wal is a FIFO" or "settings.db-shm is a FIFO" or "settings.db-journal is a FIFO":
                // The best is saved, but a side file SQLite would open is not a file: the store is left alone.
                GoodStore();
                // Cuts the suffix out of the case name: for "settings.db-wal is a FIFO" the slice
                // runs from 11 to the first space at 15 and gives "-wal".
                var side = SettingsFile + name["settings.db".Length..name.IndexOf(' ')];
                Run("mkfifo", side);
                return (DataDir, () => Assert.Equal(0, Run("test", "-p", side)));
            case "settings.db-wal is a folder":
                GoodStore();
                Directory.CreateDirectory(SettingsFile + "-wal");
                return (DataDir, () => Assert.True(Directory.Exists(SettingsFile + "-wal")));
            case "settings.db is a device":
                Directory.CreateDirectory(DataDir);
                // The link leads to a device that reads as empty, so the opening must look at the
                // link's target to tell it from a zero-length file.
                File.CreateSymbolicLink(SettingsFile, "/dev/null");
                return (DataDir, null);
            case "settings.db is a folder":
                Directory.CreateDirectory(SettingsFile);
                // The folder must stay in place with nothing created inside it.
                return (DataDir, () => Assert.Empty(Directory.GetFileSystemEntries(SettingsFile)));
            case "data folder is a file":
                File.WriteAllText(_dir.File("a-file"), "not a folder");
                return (_dir.File("a-file"), () => Assert.Equal("not a folder", File.ReadAllText(_dir.File("a-file"))));
            case "data folder below a file":
                File.WriteAllText(_dir.File("a-file"), "not a folder");
                // No folder can be created under a plain file, so this path can never become
                // usable.
                return (Path.Combine(_dir.File("a-file"), "sub"), null);
            case "no data folder named":
                // The bare file name resolves against the working directory, where a store without
                // a folder must not leave its file.
                return ("", () => Assert.False(File.Exists(SqliteSettingsStore.FileName)));
            default:
                // A misspelt case name fails here instead of testing an untouched folder.
                throw new ArgumentOutOfRangeException(nameof(name), name, "no such case");
        }
    }

    // A FIFO blocks whoever opens it to read, so a hang here is a fault of its own.
    private SettingsStoreOpening OpenWithin(string dataDir)
    {
        // Opening on another thread lets the wait end after 20 seconds and fail the test, where a
        // direct call could block the whole run.
        var opening = Task.Run(() => SqliteSettingsStore.Open(dataDir, _log));
        Assert.True(opening.Wait(TimeSpan.FromSeconds(20)), "opening the store did not return");
        return opening.Result;
    }

    private void OpenAndClose()
    {
        // The exact type check fails if the opening fell back to another store, and disposal frees
        // the file for the test to read or overwrite.
        using var store = Assert.IsType<SqliteSettingsStore>(SqliteSettingsStore.Open(DataDir, _log).Store);
    }

    /// <summary>
    /// Writes the bytes now and returns the check for later, so the caller's case fits in one line.
    /// </summary>
    private Action KeptAside(byte[] original)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllBytes(SettingsFile, original);
        return () =>
        {
            var keptAs = SettingsFile + ".unreadable-1";
            Assert.Equal(original, File.ReadAllBytes(keptAs));
            // The unreadable file was opened to be judged, and that connection must be closed by
            // now.
            Assert.Equal(0, OpenHandlesTo(keptAs));
            // Both openings share this log, so a single line also proves that the second start
            // found nothing to complain about.
            Assert.Contains(keptAs, Assert.Single(_log.Lines));
        };
    }

    // The store with the best, and an object the game never makes: the file is kept aside untouched, its
    // object never run, and the fresh file holds the game's objects only.
    private Action ForeignObjectKeptAside(string sql)
    {
        GoodStore();
        Sql(SettingsFile, sql);
        // Reads the bytes once the foreign object is in, so the comparison covers the file exactly
        // as the opening finds it.
        var keptAside = KeptAside(File.ReadAllBytes(SettingsFile));
        return () =>
        {
            // The byte comparison goes first, before the queries below open the kept file with
            // SQLite.
            keptAside();
            // SQLite returns a REAL as a double, hence the cast. Had the wipe trigger run, its
            // 'pb%' pattern would have deleted this row.
            Assert.Equal((double)Best, Sql(SettingsFile + ".unreadable-1", "SELECT value FROM settings WHERE key = 'pbscore'"));
            Assert.Equal(0L, Sql(SettingsFile, "SELECT count(*) FROM sqlite_schema WHERE type IN ('trigger', 'view') OR name = 'by_type'"));
        };
    }

    /// <summary>
    /// Makes a real settings file holding the best and closes it, so later steps can edit, copy or
    /// protect it freely.
    /// </summary>
    private void GoodStore()
    {
        using var store = Assert.IsType<SqliteSettingsStore>(SqliteSettingsStore.Open(DataDir, new MemoryLog()).Store);
        store.SetFloat("pbscore", Best);
    }

    /// <summary>
    /// The files a writer leaves when it dies in the middle of a transaction that would have changed the best:
    /// the store's files are copied while the transaction is open, pages already spilled into the database.
    /// </summary>
    private void CrashedWriter(string journal)
    {
        // The transaction runs in a folder of its own, so SQLite's clean-up when the writer closes
        // does not touch the copies.
        using var scratch = new TempFolder();
        var path = scratch.File("settings.db");
        using (var store = Assert.IsType<SqliteSettingsStore>(SqliteSettingsStore.Open(scratch.Path, new MemoryLog()).Store))
        {
            store.SetFloat("pbscore", Best);
        }
        using (var writer = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            writer.Open();
            // The journal mode decides which side file the writer leaves: DELETE uses "-journal"
            // and WAL uses "-wal".
            Execute(writer, journal == "-journal" ? "PRAGMA journal_mode = DELETE" : "PRAGMA journal_mode = WAL");
            // A one-page cache forces changed pages out to disk before any commit. The 99 marks
            // the unfinished change: a test that reads it has seen uncommitted data.
            Execute(writer, "PRAGMA cache_size = 1; BEGIN; UPDATE settings SET value = 99.0 WHERE key = 'pbscore'");
            // About 150,000 characters of filler, far more than the cache holds, so pages must
            // spill.
            for (var i = 0; i < 300; i++)
            {
                Execute(writer, $"INSERT INTO settings VALUES ('filler{i}', 'string', '{new string('q', 500)}')");
            }
            Directory.CreateDirectory(DataDir);
            // Copies while the writer is still open, as closing it would roll back and remove the
            // journal. The empty suffix is the database itself, and an index exists just in WAL
            // mode.
            foreach (var part in new[] { "", journal, "-shm" }.Where(part => File.Exists(path + part)))
            {
                File.Copy(path + part, SettingsFile + part);
            }
        }
        // Without this guard, a run that left no journal would test a plain file and could pass
        // for the wrong reason.
        Assert.True(File.Exists(SettingsFile + journal), "the crash must leave its journal");
    }

    /// <summary>
    /// Stores the protection so that Dispose can lift it even when the test fails.
    /// </summary>
    private void Protect(string path) => _protections.Push(WriteProtection.Of(path));

    /// <summary>
    /// The formula gives the same 5000 bytes on each call, starting 11, 48, 85, so copies can be
    /// compared. They do not begin with SQLite's header text.
    /// </summary>
    private static byte[] Garbage() => [.. Enumerable.Range(0, 5000).Select(i => (byte)((i * 37 + 11) % 251))];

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
        // More than 16,384 bytes means over 8,192 remain after the cut, so the header is whole
        // while later pages are missing. A smaller file might not show the damage this case is
        // about.
        Assert.True(bytes.Length > 4 * 4096, "the fixture must span several pages");
        return bytes[..(bytes.Length / 2)];
    }

    // A sound SQLite file that some other program left under our name.
    private static byte[] DatabaseOf(string sql)
    {
        using var scratch = new TempFolder();
        var path = scratch.File("other.db");
        // Sql closes its connection before returning, so the bytes read next are the finished
        // file.
        Sql(path, sql);
        return File.ReadAllBytes(path);
    }

    private static object? Sql(string path, string sql)
    {
        // A pooled connection would keep its handle after disposal, which could block moving the
        // file and show up in the count of open handles.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        return Execute(connection, sql);
    }

    private static object? Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // Gives the first column of the first row, or null without rows. SQLite integers arrive as
        // long, which is why the checks compare with 3L or 0L.
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Passes each argument separately, without a shell, so a path with spaces needs no quoting.
    /// </summary>
    private static int Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        return process.ExitCode;
    }

    // Linux lets a file be moved while a connection holds it open, so look for leaked handles directly;
    // elsewhere the move itself fails on an open file.
    private static int OpenHandlesTo(string path)
    {
        if (!Directory.Exists("/proc/self/fd"))
        {
            return 0;
        }

        // Entries here are links to the files this process has open, so a match on the target is a
        // handle still held.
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
}
