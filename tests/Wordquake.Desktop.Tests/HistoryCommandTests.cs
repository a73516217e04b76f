/*
 * Runs the history commands against a real settings file in a temporary folder and checks exit
 * codes, text and the files left behind. Record fills the folder with a setting and some games,
 * Run adds the folder to a command's arguments, and Lines makes the output easy to compare. Most
 * tests call Record first, then one or more commands, then read the files again. The full-disk
 * test runs the built program in a child process; the others stay in this one.
 */
using System.Diagnostics;
using Wordquake.Desktop.Cli;
using Wordquake.Desktop.Tests.Support;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Desktop.Tests;

/// <summary>"history list | export | clear" against a data folder with a few recorded games.</summary>
public sealed class HistoryCommandTests : IDisposable
{
    /// <summary>
    /// A fixed time with a fixed offset, so the expected lists and exports do not depend on the
    /// machine's clock or time zone.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 12, 30, 12, 0, 0, TimeSpan.FromHours(1));

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("history")]
    [InlineData("history", "list", "--game", "chess")]
    [InlineData("history", "list", "--limit", "0")]
    [InlineData("history", "list", "--limit", "-3")]
    [InlineData("history", "list", "--limit", "many")]
    [InlineData("history", "list", "--bogus")]
    [InlineData("history", "export")]
    [InlineData("history", "export", "")]
    [InlineData("history", "clear", "now")]
    public void A_bad_call_gets_exit_2_and_changes_nothing(params string[] args)
    {
        Record();
        // The bytes are compared, not the games, so a bad call may not even open the file in a way
        // that rewrites it.
        var before = File.ReadAllBytes(SettingsFile);

        var run = Run(args);

        Assert.Equal(WordquakeCommand.Usage, run.ExitCode);
        Assert.NotEmpty(run.Error);
        Assert.Equal(before, File.ReadAllBytes(SettingsFile));
    }

    [Fact]
    public void List_shows_the_last_games_oldest_first_of_all_or_of_one_game()
    {
        Record();

        var all = Run("history", "list", "--limit", "2");
        var drops = Run("history", "list", "--game", "letter-drop");

        Assert.Equal(0, all.ExitCode);
        // A limit of 2 drops the oldest of the three games, and the rest stay oldest first. 90
        // seconds show as 1:30 and 48 as 0:48; a game without a longest word ends after its word
        // count, because Lines cuts trailing blanks.
        Assert.Equal(
            [
                "ended             game           score   time  words  longest",
                "2026-12-30 12:01  word-maker       7.5   1:30      2  quartz",
                "2026-12-30 12:02  letter-drop       12   0:48      0",
            ],
            Lines(all.Output));
        // Columns are at least two spaces apart while the date holds only single ones, so
        // splitting at double spaces leaves the score third. Right alignment can leave one space
        // in front of it, hence the Trim.
        Assert.Equal(["3", "12"], Lines(drops.Output).Skip(1).Select(line => line.Split("  ", StringSplitOptions.RemoveEmptyEntries)[2].Trim()));
    }

    [Fact]
    public void List_of_a_folder_without_a_settings_file_says_so_and_makes_no_file()
    {
        // Nothing is recorded first, so the folder is empty. Merely asking for the list must not
        // create a settings file in it.
        var run = Run("history", "list");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("No games are recorded.", run.Output.Trim());
        Assert.Empty(Directory.GetFiles(_data.Path));
    }

    [Theory]
    [InlineData("list")]
    [InlineData("export", "games.csv")]
    public void A_settings_file_that_is_not_one_is_reported_in_a_line_and_left_as_it_is(params string[] command)
    {
        File.WriteAllText(SettingsFile, "this is not a settings file");

        var run = Run(["history", .. command]);

        Assert.Equal(WordquakeCommand.Failure, run.ExitCode);
        Assert.StartsWith($"The game history in {SettingsFile} cannot be read (", run.Error, StringComparison.Ordinal);
        Assert.EndsWith("; it is left as it is." + Environment.NewLine, run.Error, StringComparison.Ordinal);
        Assert.Equal("this is not a settings file", File.ReadAllText(SettingsFile));
        // The bad file must be the only one left: no copy set aside, no database side file and no
        // half-made export.
        Assert.Equal([SqliteSettingsStore.FileName], Directory.GetFiles(_data.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Export_writes_a_csv_with_a_header_and_never_over_a_file_unless_forced()
    {
        Record();
        var csv = _data.File("games.csv");

        var first = Run("history", "export", csv);
        var again = Run("history", "export", csv);
        // Text of the test's own goes into the file, so the forced export can be seen to replace
        // all of it.
        File.WriteAllText(csv, "mine");
        var kept = File.ReadAllText(csv);
        var forced = Run("history", "export", csv, "--force");

        Assert.Equal(0, first.ExitCode);
        Assert.Equal(WordquakeCommand.Failure, again.ExitCode);
        Assert.Contains("--force", again.Error);
        Assert.Equal("mine", kept);
        Assert.Equal(0, forced.ExitCode);
        // Unlike the list, the export holds each game with its offset from UTC and its seconds to
        // one decimal. A game without a longest word ends in a bare comma, which keeps six fields
        // in each row.
        Assert.Equal(
            [
                "game,score,ended,seconds,words,longest",
                "letter-drop,3,2026-12-30T12:00:00+01:00,61.0,0,",
                "word-maker,7.5,2026-12-30T12:01:00+01:00,90.0,2,quartz",
                "letter-drop,12,2026-12-30T12:02:00+01:00,48.0,0,",
            ],
            File.ReadAllLines(csv));
    }

    [Fact]
    public void Export_to_a_place_that_cannot_be_written_says_so_in_a_line()
    {
        Record();

        var intoMissingFolder = Run("history", "export", _data.File("missing/games.csv"));
        // The target is the data folder itself: --force allows replacing a file, but a folder must
        // be refused and still be there afterwards.
        var ontoAFolder = Run("history", "export", _data.Path, "--force");

        Assert.Equal(WordquakeCommand.Failure, intoMissingFolder.ExitCode);
        Assert.StartsWith(_data.File("missing/games.csv") + " cannot be written (", intoMissingFolder.Error);
        Assert.Equal(WordquakeCommand.Failure, ontoAFolder.ExitCode);
        Assert.Contains("cannot be written", ontoAFolder.Error);
        Assert.True(Directory.Exists(_data.Path));
    }

    /// <summary>
    /// The first value is the export's target or the kind of link to make; the second is the file
    /// the message must name. Links are reported under the settings file's name, so a comparison of
    /// paths as typed would not be enough.
    /// </summary>
    [Theory]
    [InlineData("settings.db", "settings.db")]
    [InlineData("settings.db-wal", "settings.db-wal")]
    [InlineData("settings.db-shm", "settings.db-shm")]
    [InlineData("settings.db-journal", "settings.db-journal")]
    [InlineData("hard link", "settings.db")]
    [InlineData("symbolic link", "settings.db")]
    [InlineData("through a linked folder", "settings.db")]
    public void Export_refuses_the_settings_file_its_side_files_and_their_other_names(string target, string named)
    {
        Record();
        var before = File.ReadAllBytes(SettingsFile);
        var path = target switch
        {
            "hard link" => HardLink(_data.File("games.csv"), SettingsFile),
            "symbolic link" => File.CreateSymbolicLink(_data.File("games.csv"), SettingsFile).FullName,
            "through a linked folder" => Path.Combine(Directory.CreateSymbolicLink(_data.File("linked"), _data.Path).FullName, "settings.db"),
            _ => _data.File(target),
        };

        // With --force, so that the refusal cannot come from the ordinary rule against replacing a
        // file.
        var run = Run("history", "export", path, "--force");

        Assert.Equal(WordquakeCommand.Failure, run.ExitCode);
        Assert.Equal($"{path} is the game's own {named}; the history is never exported over it.", run.Error.TrimEnd());
        Assert.Equal(before, File.ReadAllBytes(SettingsFile));
        // One line is the header, so the three recorded games are still readable, not just the
        // bytes unchanged.
        Assert.Equal(3, Lines(Run("history", "list").Output).Length - 1);
    }

    [Fact]
    public async Task Export_that_meets_a_full_disk_leaves_the_old_file_whole_and_no_part_beside_it()
    {
        // Forty rows of some 50 characters come to about 2 KB, twice what the limit below lets a
        // file hold. The three usual games would fit and the export would succeed.
        Record(games: 40);
        var csv = _data.File("games.csv");
        File.WriteAllText(csv, "mine");
        // A file size limit of 1 KiB, its signal ignored: the write of the 40 games fails as on a full disk.
        var start = new ProcessStartInfo("bash") { ArgumentList = { "-c", "ulimit -f 1; trap '' XFSZ; exec dotnet \"$0\" \"$@\"", Path.Combine(AppContext.BaseDirectory, "wordquake.dll"), "history", "export", csv, "--force", "--data-dir", _data.Path } };
        // The runtime's doubly mapped code would need a file above the limit.
        start.Environment["DOTNET_EnableWriteXorExecute"] = "0";

        // The limit applies to a whole process, so the command gets one of its own. The shell
        // replaces itself with dotnet through exec, which makes this exit code the command's.
        var run = await ChildRun.Of(start);

        Assert.Equal(WordquakeCommand.Failure, run.ExitCode);
        Assert.StartsWith($"{csv} cannot be written (", run.Error, StringComparison.Ordinal);
        Assert.EndsWith("; it is left as it was.", run.Error.TrimEnd(), StringComparison.Ordinal);
        Assert.Equal("mine", File.ReadAllText(csv));
        // A partly written file under another name would show up here. Sorting is needed because
        // the order of a directory listing is not fixed.
        Assert.Equal(["games.csv", SqliteSettingsStore.FileName], Directory.GetFiles(_data.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Export_with_force_puts_a_new_file_in_the_old_ones_place()
    {
        Record();
        var csv = _data.File("games.csv");
        File.WriteAllText(csv, "mine");
        var other = HardLink(_data.File("other-name.csv"), csv);

        var run = Run("history", "export", csv, "--force");

        Assert.Equal(0, run.ExitCode);
        // The header and the three recorded games.
        Assert.Equal(4, File.ReadAllLines(csv).Length);
        // Renamed over, not written into: another name of the old file still holds the old text.
        Assert.Equal("mine", File.ReadAllText(other));
    }

    [Fact]
    public void A_text_field_with_a_comma_or_a_quote_is_quoted()
    {
        var line = HistoryCommand.CsvLine(new GameRecord("word-maker", 1, Noon, 1, 1, "a,\"b\""));

        // A quote inside the field is doubled and the whole field quoted: a,"b" becomes "a,""b""".
        Assert.EndsWith(",\"a,\"\"b\"\"\"", line);
    }

    /// <summary>
    /// Only a clear yes deletes. The empty input stands for a stream that ends without an answer,
    /// which counts as no and gives exit code 1 as well.
    /// </summary>
    [Theory]
    [InlineData("no\n", 1, true)]
    [InlineData("", 1, true)]
    [InlineData("yes\n", 0, false)]
    public void Clear_asks_first_and_keeps_the_settings(string answer, int exitCode, bool kept)
    {
        Record();
        using var output = new StringWriter();
        using var error = new StringWriter();

        // Calls Program.Run directly, as the question needs a reader to take its answer from and
        // the Run helper passes only arguments.
        var code = Program.Run(["history", "clear", "--data-dir", _data.Path], () => ProgramRun.Catalog, output, error, new StringReader(answer));

        Assert.Equal(exitCode, code);
        // Skips the header, or the single line that says no games are recorded, then counts the
        // rows by the year in their date.
        Assert.Equal(kept ? 3 : 0, Lines(Run("history", "list").Output).Skip(1).Count(line => line.Contains("2026")));
        Assert.Contains("pbscore = 12", Run("settings", "list").Output);
    }

    [Fact]
    public void Clear_with_yes_does_not_ask()
    {
        Record();

        var run = Run("history", "clear", "--yes");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("No games are recorded.", Run("history", "list").Output.Trim());
    }

    private string SettingsFile => _data.File(SqliteSettingsStore.FileName);

    private ProgramRun Run(params string[] args) => ProgramRun.Of([.. args, "--data-dir", _data.Path]);

    /// <summary>
    /// Drops empty lines and the blanks at line ends, which also removes the carriage return of a
    /// Windows line ending.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd()).ToArray();

    private static string HardLink(string link, string existing)
    {
        // The native call takes the existing file first, the reverse of this helper's order, and
        // returns 0 on success.
        Assert.Equal(0, Link(existing, link));
        return link;
    }

    /// <summary>
    /// The C library's own call for making a hard link, so the tests that use it need a Unix-like
    /// system.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int Link(string existing, string link);

    /// <summary>
    /// Leaves a settings file with pbscore at 12 and at least three games, one minute apart. The
    /// setting is there so that clearing the history can be shown to spare it.
    /// </summary>
    private void Record(int games = 3)
    {
        // The settings store is opened first and the history then uses the same file. Both are
        // closed when the method returns, the history before the store, so the tests can read the
        // file's bytes and run commands on it.
        var opening = SqliteSettingsStore.Open(_data.Path, new MemoryLog());
        using var settings = (IDisposable)opening.Store;
        opening.Store.SetFloat("pbscore", 12);
        var history = SqliteGameHistory.Open(SettingsFile, new MemoryLog()).History;
        using var closing = (IDisposable)history;
        history.Append(new GameRecord("letter-drop", 3, Noon, 61, 0, ""));
        history.Append(new GameRecord("word-maker", 7.5f, Noon.AddMinutes(1), 90, 2, "quartz"));
        history.Append(new GameRecord("letter-drop", 12, Noon.AddMinutes(2), 48, 0, ""));
        // Adds games only when more than three are asked for. With 40, the counter runs from 3 to
        // 39 and serves as score and as minutes after noon, so the order by time is kept.
        for (var more = 3; more < games; more++)
        {
            history.Append(new GameRecord("word-maker", more, Noon.AddMinutes(more), 90, 3, "quartz"));
        }
    }
}
