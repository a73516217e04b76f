/*
 * Checks the options behind a plain start and how such a start fails. The first tests parse
 * command lines in process through WordquakeCommand.GameOptions; the last runs wordquake.dll
 * without arguments as a child process and reads its exit code and output.
 */
using System.Diagnostics;
using Wordquake.Desktop.Cli;
using Wordquake.Desktop.Tests.Support;
using Wordquake.Game.Catalog;
using Wordquake.Platform.Core;

namespace Wordquake.Desktop.Tests;

public sealed class PlainPlayTests
{
    [Fact]
    public void The_plain_play_command_runs_with_what_an_empty_command_line_parses_to()
    {
        var parsed = new WordquakeCommand(ProgramRun.Catalog, GameCatalog.Standard, TextWriter.Null, TextWriter.Null, TextReader.Null, "wordquake", new FixedClock()).GameOptions([]);

        // The seed is the one value allowed to differ. A default changed in the parser but not in
        // PlainPlay.Options, or the other way round, fails here.
        Assert.Equal(parsed with { Seed = 7 }, PlainPlay.Options(7));
    }

    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--adverts", "on" }, true)]
    [InlineData(new[] { "--adverts", "unavailable" }, false)]
    [InlineData(new[] { "--adverts", "off" }, false)]
    public void The_adverts_option_reads_as_on_unless_it_says_unavailable(string[] args, bool on)
    {
        var parsed = new WordquakeCommand(ProgramRun.Catalog, GameCatalog.Standard, TextWriter.Null, TextWriter.Null, TextReader.Null, "wordquake", new FixedClock()).GameOptions(args);

        // Both off and unavailable give AdvertMode.Unavailable, while leaving the option out gives
        // On.
        Assert.Equal(on ? AdvertMode.On : AdvertMode.Unavailable, parsed.Adverts);
    }

    // No display at all, or one that names no running X server (raylib itself would crash there).
    [Theory]
    [InlineData(null, "Wordquake needs a display")]
    [InlineData(":977", "Wordquake cannot open the display :977")]
    public async Task A_failed_plain_start_says_why_in_one_line_and_exits_with_1(string? display, string reason)
    {
        using var home = new TempFolder();
        var start = new ProcessStartInfo("dotnet") { ArgumentList = { Path.Combine(AppContext.BaseDirectory, "wordquake.dll") } };
        // The child inherits the environment of the test run, so on a desktop it would find a real
        // display and open a window. Both variables go before the case sets its own.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }
        start.Environment["XDG_DATA_HOME"] = home.Path;

        var game = await ChildRun.Of(start);

        Assert.Equal(1, game.ExitCode);
        Assert.StartsWith(reason, game.Error, StringComparison.Ordinal);
        Assert.Single(game.Error.TrimEnd('\n').Split('\n'));
        Assert.Equal("", game.Output);
    }
}
