/*
 * Starts the built game as a separate process on a test display and checks the statistics file it
 * writes for each frame. RunGame supplies the common arguments and collects the exit code and both
 * streams. One test reads the finished file to see that a resting menu stops redrawing its canvas;
 * the other keeps the file open itself, so that the game has to give up at the start.
 */
using System.Diagnostics;
using Wordquake.Desktop.Tests.Support;
using Wordquake.Game.Shared;
using Wordquake.Platform.Hosting;

namespace Wordquake.Desktop.Tests;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, so those that use the display take turns.
/// </summary>
[Collection(Display.Collection)]
public sealed class FrameStatsWindowTest
{
    private const int Frames = 40;

    [DisplayFact]
    public void A_window_run_of_n_frames_writes_a_line_a_frame_saves_no_picture_and_the_menu_at_rest_keeps_its_canvas()
    {
        using var data = new TempFolder();
        using var display = Display.Open();
        var stats = data.File("frames.csv");

        var (code, output, error) = RunGame(display, data, "--frame-stats", stats);

        Assert.True(code == 0, $"exit code {code}\n{output}\n{error}");
        var lines = File.ReadAllLines(stats);
        Assert.Equal(FrameStatsFile.Header, lines[0]);
        var rows = lines.Skip(1).Select(l => l.Split(',')).ToList();
        Assert.Equal(Enumerable.Range(1, Frames).Select(f => f.ToString(System.Globalization.CultureInfo.InvariantCulture)), rows.Select(r => r[0]));
        Assert.Equal("1", rows[0][5]);
        // The first ten frames may still draw while the menu settles; after them the sixth column
        // has to stay 0.
        Assert.True(rows.Skip(10).All(r => r[5] == "0"), "the menu at rest drew its canvas again:\n" + string.Join('\n', lines));
        Assert.Contains("after it p50", output);
        Assert.Empty(Directory.GetFiles(data.Path, "*.png"));
    }

    [DisplayFact]
    public void A_statistics_file_that_another_run_holds_stops_the_start_with_its_name()
    {
        using var data = new TempFolder();
        using var display = Display.Open();
        var stats = data.File("frames.csv");
        // Stays open until the test ends, so the child process finds the file taken. It is
        // released before the folder is removed, as using declarations are disposed in reverse
        // order.
        using var held = FrameStatsFile.TryCreate(stats, out _);

        var (code, _, error) = RunGame(display, data, "--frame-stats", stats);

        Assert.Equal(1, code);
        Assert.Contains(stats, error);
        // Lines of a .NET stack trace begin with this text, so the user must get a message and not
        // a trace.
        Assert.DoesNotContain("   at ", error);
    }

    private static (int Code, string Output, string Error) RunGame(Display display, TempFolder data, params string[] extra)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in (string[])[Path.Combine(AppContext.BaseDirectory, "wordquake.dll"), "--scene", SceneNames.Menu, "--frames", $"{Frames}", "--data-dir", data.Path, "--mute", .. extra])
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment["DISPLAY"] = display.Name;
        using var game = Process.Start(start)!;
        // Both streams are read while the game runs. Waiting for the exit first could hang, as a
        // child that fills one pipe blocks until someone reads it.
        var output = game.StandardOutput.ReadToEndAsync();
        var error = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not exit after its frames");
        return (game.ExitCode, output.Result, error.Result);
    }
}
