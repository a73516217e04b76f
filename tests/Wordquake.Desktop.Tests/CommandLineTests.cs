/*
 * Runs the desktop program in-process with command-line arguments and checks its exit code, its
 * output and error text, and the files it leaves behind. Most tests go through Run, which points
 * the program at a temporary data folder; tests that need their own writers, catalog or typed
 * answer call Program.Run directly. State passes from one command to the next only through that
 * folder, so the order of the runs inside a test matters. The exit codes have fixed meanings here:
 * 0 is success, 1 a command that could not do its work, 2 arguments that are refused.
 */
using Microsoft.Data.Sqlite;
using Wordquake.Desktop.Cli;
using Wordquake.Desktop.Tests.Support;
using Wordquake.Platform.Core;

namespace Wordquake.Desktop.Tests;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case starts with its own
    /// folder and no settings left by another.
    /// </summary>
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Adds the temporary folder only when the arguments name no data folder. That keeps the rows
    /// that pass an empty --data-dir as they are, and lets a test choose a subfolder of its own.
    /// </summary>
    private ProgramRun Run(params string[] args) => ProgramRun.Of(args.Contains("--data-dir") ? args : [.. args, "--data-dir", _data.Path]);

    /// <summary>Keys too long to spell in an attribute.</summary>
    public static TheoryData<string[]> WrongKeys => new()
    {
        new[] { "settings", "set", new string('k', 65), "v", "--type", "string" },
        new[] { "settings", "get", new string('k', 120_000) },
        new[] { "settings", "set", string.Concat(Enumerable.Repeat("\U0001F600", 65)), "v", "--type", "string" },
    };

    /// <summary>
    /// The columns are key, value as typed, type, and value as printed. 1e-50 is below the smallest
    /// single-precision number and becomes 0; 16777217 is 2^24 + 1, which a float cannot hold, so
    /// it becomes 16777216. Control characters are printed as escapes. The last key is 64 emoji,
    /// which are 128 UTF-16 units, and is accepted while 65 are refused in WrongKeys: the limit of
    /// 64 does not count UTF-16 units.
    /// </summary>
    public static TheoryData<string, string, string, string> StoredValues => new()
    {
        { "k", "1e-50", "float", "0" },
        { "k", "16777217", "float", "16777216" },
        { "k", "7.50", "float", "7.5" },
        { "k", "+12", "int", "12" },
        { "k", "-0012", "int", "-12" },
        { "k", "\u001b[2Jred\nline\u009b", "string", "\\x1B[2Jred\\nline\\x9B" },
        { "two words", "", "string", "" },
        { new string('k', 64), "1", "int", "1" },
        { string.Concat(Enumerable.Repeat("\U0001F600", 64)), "é", "string", "é" },
    };

    /// <summary>
    /// The rows cover unknown options, values out of range or of the wrong form, options that need
    /// another one, and keys that are empty or hold control or direction characters. The advert id
    /// is refused with six digits and with eight; the seven-digit ids used further down are
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--window", "12x")]
    [InlineData("--window", "540x99999")]
    [InlineData("--seed", "abc")]
    [InlineData("--adverts", "maybe")]
    [InlineData("--adverts", "On")]
    [InlineData("--adverts", "1")]
    [InlineData("--game-id", "123456")]
    [InlineData("--game-id", "12345678")]
    [InlineData("--headless", "--frames", "0")]
    [InlineData("--headless", "--frames", "x")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--monkey", "3")]
    [InlineData("--headless", "--monkey", "x")]
    [InlineData("--headless", "--frame-stats", "frames.csv")]
    [InlineData("settings")]
    [InlineData("settings", "set", "k", "v")]
    [InlineData("settings", "set", "k", "v", "--type", "long")]
    [InlineData("settings", "set", "k", "abc", "--type", "int")]
    [InlineData("settings", "set", "k", "1,5", "--type", "float")]
    [InlineData("settings", "set", "k", "\u001b[2J", "--type", "int")]
    [InlineData("settings", "set", "", "v", "--type", "string")]
    [InlineData("settings", "set", "k\u001b[31m", "v", "--type", "string")]
    [InlineData("settings", "set", "a\u202Eb", "v", "--type", "string")]
    [InlineData("settings", "set", "line\nbreak", "v", "--type", "string")]
    [InlineData("settings", "get", "")]
    [InlineData("settings", "get", "\u009b31m")]
    [InlineData("settings", "list", "--data-dir", "")]
    [InlineData("--headless", "--data-dir", "")]
    [InlineData("--headless", "--word-list", "")]
    [InlineData("--scene", "\u001b]0;title\u0007", "--headless")]
    [InlineData("--bogus\u001b[2J")]
    [MemberData(nameof(WrongKeys))]
    public void Wrong_options_get_a_message_and_exit_code_2(params string[] args)
    {
        var run = Run(args);

        Assert.Equal(2, run.ExitCode);
        Assert.NotEqual("", run.Error.Trim());
        // Lines of a .NET stack trace start with three spaces and "at", so this text would show
        // that an exception reached the user.
        Assert.DoesNotContain("   at ", run.Error + run.Output);
        Assert.DoesNotContain("System.", run.Error);
        // Some rows carry escape sequences in their arguments. A message that quotes one must not
        // pass it raw to the terminal, where it could clear the screen or change the title.
        Assert.DoesNotContain(run.Error + run.Output, c => char.IsControl(c) && c is not '\n');
        // One of the wrong keys is 120,000 characters long, so a message that quoted it whole
        // would break this limit.
        Assert.All(run.Error.Split('\n'), line => Assert.True(line.Length < 300, line));
        // The refusal has to come before the settings file is created, even for a settings command
        // that would have written to it.
        Assert.False(File.Exists(_data.File("settings.db")));
    }

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void Settings_set_prints_the_value_as_stored_and_get_and_list_print_the_same(string key, string value, string type, string printed)
    {
        // The form that both set and list print. The folder starts empty, so list must give
        // exactly this one line, while get prints the value alone.
        var line = $"{key} = {printed} ({type}){Environment.NewLine}";

        var set = Run("settings", "set", key, value, "--type", type);

        Assert.Equal(0, set.ExitCode);
        Assert.Equal(line, set.Output);
        Assert.Equal(printed + Environment.NewLine, Run("settings", "get", key).Output);
        Assert.Equal(line, Run("settings", "list").Output);
    }

    [Fact]
    public void An_argument_starting_with_an_at_sign_is_a_value_and_never_a_file_to_read()
    {
        // The file holds the name of a scene that exists. If the argument were replaced by the
        // file's content, the scene run below would open alpha and exit with 0 instead of 2, and
        // the setting would be stored as alpha.
        var file = _data.File("args.rsp");
        File.WriteAllText(file, "alpha");

        var set = Run("settings", "set", "@" + file, "@" + file, "--type", "string");
        var scene = Run("--scene", "@" + file, "--headless", "--frames", "1");

        Assert.Equal($"@{file} = @{file} (string)", set.Output.Trim());
        Assert.Equal("@" + file, Run("settings", "get", "@" + file).Output.Trim());
        Assert.Equal(2, scene.ExitCode);
        Assert.Contains($"no scene named \"@{file}\"", scene.Error);
    }

    /// <summary>
    /// With fullOutput the failure comes from the output writer, so even --help can fail; the first
    /// row fails through its scene instead. The message is compared by its start because some rows
    /// go on with a path that differs from run to run.
    /// </summary>
    [Theory]
    [InlineData(false, "Wordquake stopped: the board has no tiles.", "--headless", "--scene", "broken")]
    [InlineData(true, "Wordquake stopped: No space left on device.", "--headless", "--scene", "alpha")]
    [InlineData(true, "The settings command stopped: No space left on device. The settings are in ", "settings", "list")]
    [InlineData(true, "The settings command stopped: No space left on device. The settings are in ", "settings", "get", "k")]
    [InlineData(true, "The settings command stopped: No space left on device. The settings are in ", "settings", "set", "k", "2", "--type", "int")]
    [InlineData(true, "The settings command stopped: No space left on device. The settings are in ", "settings", "reset")]
    [InlineData(true, "The history command stopped: No space left on device. The game history is in ", "history", "list")]
    [InlineData(true, "The words command stopped: No space left on device.", "words", "lookup", "cat")]
    [InlineData(true, "Wordquake stopped: No space left on device.", "--help")]
    public void A_failure_after_the_options_are_read_ends_with_one_plain_line_and_exit_code_1(bool fullOutput, string message, params string[] args)
    {
        // Stores a value through a working writer first, so that the get and list rows have
        // something to print when they meet the failing one.
        Run("settings", "set", "k", "1", "--type", "int");
        using TextWriter output = fullOutput ? new FullDiskWriter() : new StringWriter();
        using var error = new StringWriter();

        var code = Program.Run([.. args, "--data-dir", _data.Path], () => ProgramRun.Catalog, output, error);

        Assert.Equal(1, code);
        // Assert.Single both proves that the error is one line and returns that line. Empty
        // entries are dropped, so the line break at the end does not count as a second one.
        var line = Assert.Single(error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(message, line);
        Assert.DoesNotContain("   at ", line);
    }

    [Fact]
    public void A_failure_that_cannot_even_be_reported_still_exits_with_1()
    {
        // Output and error both fail here, so the report of the first failure fails as well and
        // the exit code is all that is left to tell the caller.
        var code = Program.Run(["settings", "list", "--data-dir", _data.Path], () => ProgramRun.Catalog, new FullDiskWriter(), new FullDiskWriter());

        Assert.Equal(1, code);
    }

    /// <summary>Settings files written by something else: odd types, a number too big, columns of the wrong kind.</summary>
    [Theory]
    [InlineData("CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, type TEXT, value); INSERT INTO settings VALUES ('k', 'weird', 1)")]
    [InlineData("CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, type TEXT, value); INSERT INTO settings VALUES ('k', NULL, 1)")]
    [InlineData("CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, type TEXT, value); INSERT INTO settings VALUES ('k', 'int', 99999999999)")]
    [InlineData("CREATE TABLE settings (key INTEGER PRIMARY KEY, type INTEGER, value INTEGER)")]
    public void A_settings_file_the_store_cannot_use_never_ends_a_command_with_a_stack_trace(string sql)
    {
        // Without pooling, disposing the connection closes the file. A pooled connection could
        // keep it open while the commands below work on it.
        using (var connection = new SqliteConnection($"Data Source={_data.File("settings.db")};Pooling=False"))
        {
            connection.Open();
            using var create = connection.CreateCommand();
            create.CommandText = sql;
            create.ExecuteNonQuery();
        }
        // The commands share one file and run in this order, so a later command meets whatever an
        // earlier one left of it.
        string[][] commands =
        [
            ["--headless", "--frames", "1", "--scene", "alpha"],
            ["settings", "list"],
            ["settings", "get", "k"],
            ["settings", "set", "j", "x", "--type", "string"],
            ["settings", "reset"],
        ];

        foreach (var args in commands)
        {
            var run = Run(args);

            // Success and a reported failure are both accepted, as the rows differ in how much of
            // the file can be used. Exit code 2 is not, because the arguments are valid. A failure
            // must also put some text on the error output.
            Assert.InRange(run.ExitCode, 0, 1);
            Assert.DoesNotContain("   at ", run.Error + run.Output);
            Assert.True(run.ExitCode == 0 || run.Error.Trim().Length > 0, string.Join(' ', args));
        }
    }

    /// <summary>
    /// Needs the mkfifo program. The command runs on another thread with a limit of 20 seconds, so
    /// one that blocks on opening the FIFO fails the test with a timeout instead of hanging the
    /// whole run.
    /// </summary>
    [Theory]
    [InlineData("settings", "list")]
    [InlineData("settings", "get", "pbword")]
    [InlineData("history", "list")]
    public async Task A_read_command_never_opens_a_fifo_named_as_the_settings_file(params string[] command)
    {
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [_data.File("settings.db")]))
        {
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }

        // Opening a FIFO waits for a writer for ever: the command must refuse it without opening it.
        var result = await Task.Run(() => ProgramRun.Of([.. command, "--data-dir", _data.Path])).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("FIFO", result.Error);
    }

    [WriteProtectedFact]
    public void A_read_only_data_folder_is_read_and_a_change_to_it_is_refused_not_reported_as_saved()
    {
        // Must come before the protection starts, or there would be no saved value to read.
        Assert.Equal(0, ProgramRun.Of("settings", "set", "pbword", "7", "--type", "float", "--data-dir", _data.Path).ExitCode);

        // The protection lasts only for this block. It is lifted before the last read, which
        // checks that the refused change left 7 in place.
        using (WriteProtection.Of(_data.Path))
        {
            var read = ProgramRun.Of("settings", "get", "pbword", "--data-dir", _data.Path);
            var change = ProgramRun.Of("settings", "set", "pbword", "9", "--type", "float", "--data-dir", _data.Path);

            Assert.Equal((0, "7"), (read.ExitCode, read.Output.Trim()));
            Assert.Equal(1, change.ExitCode);
            Assert.Contains("can be read but not changed", change.Error);
        }
        Assert.Equal("7", ProgramRun.Of("settings", "get", "pbword", "--data-dir", _data.Path).Output.Trim());
    }

    [Fact]
    public void An_unknown_scene_gets_the_scene_names_and_exit_code_2()
    {
        // The name menu stands for a scene called test, as the rows of the next test show. This
        // catalog has only alpha and beta, so the name leads nowhere.
        var run = Run("--scene", "menu", "--headless");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("\"menu\"", run.Error);
        Assert.Contains("alpha, beta", run.Error);
    }

    /// <summary>
    /// The first three rows use the player's name, the last one the scene's own. The line in the
    /// output gives the scene's own name in each case.
    /// </summary>
    [Theory]
    [InlineData("menu", "test")]
    [InlineData("letter-drop", "buildCode")]
    [InlineData("word-maker", "wordgame")]
    [InlineData("wordgame", "wordgame")]
    public void A_scene_is_opened_by_the_players_name_for_it_or_by_its_own(string typed, string opened)
    {
        var catalog = new SceneCatalog([new StubScene("test"), new StubScene("buildCode"), new StubScene("wordgame")]);
        using var output = new StringWriter();
        using var error = new StringWriter();

        var code = Program.Run(["--scene", typed, "--headless", "--frames", "1", "--data-dir", _data.Path], () => catalog, output, error);

        Assert.Equal(0, code);
        Assert.Contains($"scene now \"{opened}\"", output.ToString());
        // The same two writers collect the text of all three runs, so the checks look for a part
        // of the text, not the whole. Both the error and the help must list the players' names,
        // not test, buildCode and wordgame.
        Program.Run(["--scene", "nowhere", "--headless", "--data-dir", _data.Path], () => catalog, output, error);
        Assert.Contains("The scenes are: menu, letter-drop, word-maker.", error.ToString());
        Program.Run(["--help"], () => catalog, output, error);
        Assert.Contains("menu (the default), letter-drop or word-maker", output.ToString());
    }

    /// <summary>
    /// The first two rows run a build inside the project, so the hint is dotnet run with the
    /// project's path as seen from the current folder: the full relative path from the root, a dot
    /// from the project folder itself. The third runs through the dotnet host and names the dll,
    /// the fourth runs the program's own executable.
    /// </summary>
    [Theory]
    [InlineData("/w/src/Wordquake.Desktop/bin/Debug/net10.0/wordquake", "wordquake.dll", "/w", "dotnet run --project src/Wordquake.Desktop --")]
    [InlineData("/w/src/Wordquake.Desktop/bin/Debug/net10.0/wordquake", "wordquake.dll", "/w/src/Wordquake.Desktop", "dotnet run --project . --")]
    [InlineData("/usr/share/dotnet/dotnet", "/opt/wq/wordquake.dll", "/w", "dotnet wordquake.dll")]
    [InlineData("/opt/wq/wordquake", "/opt/wq/wordquake.dll", "/w", "wordquake")]
    public void The_hints_name_the_command_the_user_typed(string process, string entry, string currentDirectory, string expected)
    {
        var project = _data.File("w");
        Directory.CreateDirectory(Path.Combine(project, "src", "Wordquake.Desktop"));
        File.WriteAllText(Path.Combine(project, "src", "Wordquake.Desktop", "Wordquake.Desktop.csproj"), "");

        // Puts the temporary project in place of /w. The process path is searched for "/w/" with
        // its closing slash, so that /wq and /wordquake stay as they are.
        var name = CommandName.Of(process.Replace("/w/", project + "/", StringComparison.Ordinal), entry, currentDirectory.Replace("/w", project, StringComparison.Ordinal));

        Assert.Equal(expected, name);
    }

    // A read command leaves the data folder exactly as it found it, even a folder or file it cannot use.
    [Theory]
    [InlineData("list")]
    [InlineData("get", "k")]
    public void A_read_command_creates_moves_and_changes_no_file(params string[] command)
    {
        // Three states of a data folder: one that does not exist, one whose settings file is no
        // database, and one with a saved value.
        var missing = _data.File("none");
        var unreadable = _data.File("bad");
        Directory.CreateDirectory(unreadable);
        File.WriteAllText(Path.Combine(unreadable, "settings.db"), "this is not a settings file");
        var saved = _data.File("saved");
        Assert.Equal(0, Run("settings", "set", "k", "4", "--type", "int", "--data-dir", saved).ExitCode);
        // With the log of the set command gone, a log written by the read command would show up in
        // the last check of the folder's files.
        File.Delete(Path.Combine(saved, "wordquake.log"));

        var fromMissing = Run(["settings", .. command, "--data-dir", missing]);
        var fromUnreadable = Run(["settings", .. command, "--data-dir", unreadable]);
        var fromSaved = Run(["settings", .. command, "--data-dir", saved]);

        Assert.False(Directory.Exists(missing));
        // A folder that does not exist counts as having no settings: list succeeds with nothing to
        // show, while get fails because its key is not set.
        Assert.Equal(command[0] == "list" ? 0 : 1, fromMissing.ExitCode);
        Assert.Equal(1, fromUnreadable.ExitCode);
        Assert.Contains("cannot be read", fromUnreadable.Error);
        // The unusable file must stay under its own name, with no log beside it. A game run does
        // move such a file aside, as a later test shows.
        Assert.Equal(["settings.db"], Directory.GetFiles(unreadable).Select(Path.GetFileName));
        Assert.Equal(0, fromSaved.ExitCode);
        Assert.Contains("4", fromSaved.Output);
        Assert.Equal(["settings.db"], Directory.GetFiles(saved).Select(Path.GetFileName));
    }

    /// <summary>
    /// Only yes and Y delete here. An empty line and the end of the input, which the empty string
    /// stands for, count as a no, so a script without input loses nothing.
    /// </summary>
    [Theory]
    [InlineData("yes\n", 0, false)]
    [InlineData("Y\n", 0, false)]
    [InlineData("no\n", 1, true)]
    [InlineData("\n", 1, true)]
    [InlineData("", 1, true)]
    public void Settings_reset_asks_first(string answer, int exitCode, bool kept)
    {
        Run("settings", "set", "pbword", "30", "--type", "float");
        using var output = new StringWriter();
        using var error = new StringWriter();

        var code = Program.Run(["settings", "reset", "--data-dir", _data.Path], () => ProgramRun.Catalog, output, error, new StringReader(answer));

        Assert.Equal(exitCode, code);
        Assert.Contains("Type yes to go on", output.ToString());
        // After a reset get finds no value and prints nothing to the output, hence the empty
        // string.
        Assert.Equal(kept ? "30" : "", Run("settings", "get", "pbword").Output.Trim());
        Assert.Equal(kept, error.ToString().Contains("Nothing was deleted", StringComparison.Ordinal));
    }

    /// <summary>
    /// The game's keys take only their own type: pbword is a float, so even 3 is refused as an int,
    /// and gameId is a string although it consists of digits. A key the game does not use takes the
    /// type it is given.
    /// </summary>
    [Theory]
    [InlineData("pbword", "x", "string", 2)]
    [InlineData("pbword", "3", "int", 2)]
    [InlineData("seeAds", "1.5", "float", 2)]
    [InlineData("gameId", "7654321", "int", 2)]
    [InlineData("pbword", "3", "float", 0)]
    [InlineData("gameId", "7654321", "string", 0)]
    [InlineData("notTheGames", "x", "string", 0)]
    public void Settings_set_holds_the_games_own_keys_to_their_types(string key, string value, string type, int exitCode)
    {
        var run = Run("settings", "set", key, value, "--type", type);

        Assert.Equal(exitCode, run.ExitCode);
        if (exitCode == 2)
        {
            Assert.Contains($"The game saves {key} as a", run.Error);
            // The folder was empty before, so the absence of the file shows that nothing was
            // saved.
            Assert.False(File.Exists(_data.File("settings.db")));
        }
    }

    [Fact]
    public void Help_shows_every_option_and_the_settings_command()
    {
        var run = ProgramRun.Of("--help");

        Assert.Equal(0, run.ExitCode);
        // This list is kept by hand: a new option is checked only once its name is added here.
        foreach (var option in new[] { "--scene", "--data-dir", "--seed", "--mute", "--adverts", "--window", "--fullscreen", "--screenshot", "--frames", "--headless", "--monkey", "--game-id", "--word-list", "--frame-stats", "settings", "words" })
        {
            Assert.Contains(option, run.Output);
        }
    }

    [Fact]
    public void Settings_set_get_list_and_reset_round_trip_through_the_data_folder()
    {
        Assert.Equal(0, Run("settings", "set", "bestScore", "12", "--type", "int").ExitCode);
        Assert.Equal(0, Run("settings", "set", "lastTime", "7.5", "--type", "float").ExitCode);
        Assert.Equal(0, Run("settings", "set", "name", "two words", "--type", "string").ExitCode);

        Assert.Equal("12", Run("settings", "get", "bestScore").Output.Trim());
        Assert.Equal("7.5", Run("settings", "get", "lastTime").Output.Trim());
        Assert.Equal("two words", Run("settings", "get", "name").Output.Trim());
        // The keys were set in alphabetical order, so this check holds both for a sorted list and
        // for one in order of saving.
        Assert.Equal(
            ["bestScore = 12 (int)", "lastTime = 7.5 (float)", "name = two words (string)"],
            Run("settings", "list").Output.Trim().Split(Environment.NewLine));
        Assert.True(File.Exists(_data.File("settings.db")));

        // With --yes the command needs no typed answer, and none is given here.
        Assert.Equal(0, Run("settings", "reset", "--yes").ExitCode);
        var missing = Run("settings", "get", "bestScore");
        Assert.Equal(1, missing.ExitCode);
        Assert.Contains("not set", missing.Error);
    }

    [Fact]
    public void Headless_runs_the_frames_and_prints_the_log()
    {
        var run = Run("--headless", "--frames", "5", "--scene", "beta", "--seed", "3");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("scene \"beta\", seed 3, 5 frames", run.Output);
        Assert.Contains("ran 5 frames", run.Output);
        // The log file in the data folder must hold the closing line too, not just the console.
        Assert.Contains("ran 5 frames", File.ReadAllText(_data.File("wordquake.log")));
    }

    [Fact]
    public void A_soak_plays_the_scene_and_ends_with_its_report()
    {
        var run = Run("--headless", "--frames", "600", "--scene", "beta", "--monkey", "4");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("soak of scene \"beta\", monkey seed 4, seed 4, 600 frames", run.Output);
        // Skips the run's own log up to the first line of the report, so the indexes below count
        // from there. 600 frames make 10 simulated seconds, which is 60 frames a second. No --seed
        // is given, and the line checked above shows the monkey's seed 4 used for the game too.
        var report = run.Output.Split(Environment.NewLine).SkipWhile(l => !l.StartsWith("soak: 600 frames, 0 min 10 s simulated", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            ["soak: scene \"beta\": 600 frames (100%), at most 1 object (after frame 1)", "soak: faults: 0"],
            report[1..3]);
        Assert.StartsWith("soak: managed heap: ", report[3]);
    }

    /// <summary>
    /// The rows try the sources alone and together: the command line wins over the saved id, and
    /// the saved id over the default. In the last row 22x is no valid id, so the default is used.
    /// </summary>
    [Theory]
    [InlineData(null, null, "1234567")]
    [InlineData("7654321", null, "7654321")]
    [InlineData(null, "2222222", "2222222")]
    [InlineData("7654321", "2222222", "7654321")]
    [InlineData(null, "22x", "1234567")]
    public void The_game_sees_the_advert_id_from_the_command_line_else_the_settings_else_the_default(string? fromCommandLine, string? saved, string expected)
    {
        if (saved is not null)
        {
            Run("settings", "set", "gameId", saved, "--type", "string");
        }
        string[] gameId = fromCommandLine is null ? [] : ["--game-id", fromCommandLine];

        var run = Run(["--headless", "--frames", "1", "--scene", "alpha", .. gameId]);

        Assert.Contains(GameIdProbe.Prefix + expected, run.Output);
        // A run must leave the saved id as it was, whether it was overridden or not valid. With
        // none saved, get prints nothing.
        Assert.Equal(saved ?? "", Run("settings", "get", "gameId").Output.Trim());
    }

    [Fact]
    public void An_unreadable_settings_file_is_kept_aside_and_the_console_says_so()
    {
        var garbage = "this is not a settings file"u8.ToArray();
        File.WriteAllBytes(_data.File("settings.db"), garbage);

        var run = Run("--headless", "--frames", "1", "--scene", "alpha");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("cannot be read", run.Output);
        // Looks for the old file by its content, so the test does not depend on the name it was
        // given. Exactly one copy must exist besides settings.db.
        var kept = Directory.GetFiles(_data.Path).Where(f => f != _data.File("settings.db") && File.ReadAllBytes(f).SequenceEqual(garbage));
        Assert.Single(kept);
        // With the unreadable file out of the way, settings can be saved again in the same folder.
        Assert.Equal(0, Run("settings", "set", "bestScore", "3", "--type", "int").ExitCode);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_still_runs_and_says_so()
    {
        // A plain file in the folder's place makes writing fail without any change of permissions.
        var notAFolder = _data.File("plain-file");
        File.WriteAllText(notAFolder, "");

        var run = ProgramRun.Of("--headless", "--frames", "3", "--scene", "alpha", "--data-dir", notAFolder);
        var set = ProgramRun.Of("settings", "set", "bestScore", "3", "--type", "int", "--data-dir", notAFolder);

        Assert.Equal(0, run.ExitCode);
        // The path may appear on one line only, so the user is told once and not again for each
        // file that cannot be written.
        Assert.Single(run.Output.Split('\n'), line => line.Contains(notAFolder, StringComparison.Ordinal));
        Assert.Contains("it is a file, not a folder", run.Output);
        Assert.Contains("bests will not be kept", run.Output);
        Assert.Contains("ran 3 frames", run.Output);
        // The game can go on without saving, but saving is all that set does, so the same folder
        // is a failure for it.
        Assert.Equal(1, set.ExitCode);
        Assert.DoesNotContain("   at ", set.Error + set.Output);
    }
}
