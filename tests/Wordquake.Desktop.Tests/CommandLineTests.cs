using Wordquake.Desktop.Tests.Support;

namespace Wordquake.Desktop.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    private ProgramRun Run(params string[] args) => ProgramRun.Of([.. args, "--data-dir", _data.Path]);

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--window", "12x")]
    [InlineData("--window", "540x99999")]
    [InlineData("--seed", "abc")]
    [InlineData("--adverts", "maybe")]
    [InlineData("--game-id", "123456")]
    [InlineData("--game-id", "12345678")]
    [InlineData("--headless", "--frames", "0")]
    [InlineData("--headless", "--frames", "x")]
    [InlineData("--frames", "5")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--headless", "--frame-stats", "frames.csv")]
    [InlineData("settings")]
    [InlineData("settings", "set", "k", "v")]
    [InlineData("settings", "set", "k", "v", "--type", "long")]
    [InlineData("settings", "set", "k", "abc", "--type", "int")]
    [InlineData("settings", "set", "k", "1,5", "--type", "float")]
    public void Wrong_options_get_a_message_and_exit_code_2(params string[] args)
    {
        var run = Run(args);

        Assert.Equal(2, run.ExitCode);
        Assert.NotEqual("", run.Error.Trim());
        Assert.DoesNotContain("   at ", run.Error + run.Output);
        Assert.DoesNotContain("System.", run.Error);
    }

    [Fact]
    public void An_unknown_scene_gets_the_scene_names_and_exit_code_2()
    {
        var run = Run("--scene", "menu", "--headless");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("\"menu\"", run.Error);
        Assert.Contains("alpha, beta", run.Error);
    }

    [Fact]
    public void Help_shows_every_option_and_the_settings_command()
    {
        var run = ProgramRun.Of("--help");

        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--scene", "--data-dir", "--seed", "--mute", "--adverts", "--window", "--fullscreen", "--screenshot", "--frames", "--headless", "--game-id", "--frame-stats", "settings" })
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
        Assert.Equal(
            ["bestScore = 12 (int)", "lastTime = 7.5 (float)", "name = two words (string)"],
            Run("settings", "list").Output.Trim().Split(Environment.NewLine));
        Assert.True(File.Exists(_data.File("settings.db")));

        Assert.Equal(0, Run("settings", "reset").ExitCode);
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
        Assert.Contains("ran 5 frames", File.ReadAllText(_data.File("wordquake.log")));
    }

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
        var kept = Directory.GetFiles(_data.Path).Where(f => f != _data.File("settings.db") && File.ReadAllBytes(f).SequenceEqual(garbage));
        Assert.Single(kept);
        Assert.Equal(0, Run("settings", "set", "bestScore", "3", "--type", "int").ExitCode);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_still_runs_and_says_so()
    {
        var notAFolder = _data.File("plain-file");
        File.WriteAllText(notAFolder, "");

        var run = ProgramRun.Of("--headless", "--frames", "3", "--scene", "alpha", "--data-dir", notAFolder);
        var set = ProgramRun.Of("settings", "set", "bestScore", "3", "--type", "int", "--data-dir", notAFolder);

        Assert.Equal(0, run.ExitCode);
        Assert.Single(run.Output.Split('\n'), line => line.Contains(notAFolder, StringComparison.Ordinal));
        Assert.Contains("it is a file, not a folder", run.Output);
        Assert.Contains("bests will not be kept", run.Output);
        Assert.Contains("ran 3 frames", run.Output);
        Assert.Equal(1, set.ExitCode);
        Assert.DoesNotContain("   at ", set.Error + set.Output);
    }
}
