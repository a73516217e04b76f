using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Wordquake.Game.Shared;

namespace Wordquake.Desktop.Tests.Support;

/// <summary>
/// The game in a window of its own process, driven as a player would through xdotool (the pointer moved,
/// then a button), and watched through ImageMagick's import of the window's pixels.
/// </summary>
internal sealed class WindowedGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private const int ChangeChecks = 40;

    private readonly Process _process;
    private readonly string _display;
    private readonly List<string> _output;
    private readonly string _capture;
    private string _window = "";

    private WindowedGame(Process process, string display, List<string> output, string capture)
    {
        _process = process;
        _display = display;
        _output = output;
        _capture = capture;
    }

    /// <summary>Starts the game on the menu and returns once its first frame is drawn.</summary>
    public static WindowedGame Start(Display display, TempFolder data, int width, int height)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "wordquake.dll"), "--scene", SceneNames.Menu, "--window", $"{width}x{height}", "--data-dir", data.Path, "--mute" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display.Name;
        var process = Process.Start(start)!;
        var drawn = new ManualResetEventSlim();
        var output = new List<string>();
        void Keep(object? sender, DataReceivedEventArgs line)
        {
            lock (output)
            {
                output.Add(line.Data ?? "");
            }
            if (line.Data?.Contains("first frame drawn", StringComparison.Ordinal) == true)
            {
                drawn.Set();
            }
        }
        process.OutputDataReceived += Keep;
        process.ErrorDataReceived += Keep;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!drawn.Wait(Patience))
        {
            process.Kill(entireProcessTree: true);
            lock (output)
            {
                throw new InvalidOperationException("the game drew no first frame:\n" + string.Join('\n', output));
            }
        }
        var game = new WindowedGame(process, display.Name, output, data.File("capture.rgb"));
        game._window = game.Run("xdotool", "search", "--sync", "--name", "^Wordquake$").Trim().Split('\n')[0];
        return game;
    }

    /// <summary>Moves the pointer to a point of the window and lets the game see it there.</summary>
    public void PointAt(Vector2 at) => Run("xdotool", "mousemove", "--window", _window, Pixel(at.X), Pixel(at.Y), "sleep", "0.2");

    /// <summary>Sends a button where the pointer is, as xdotool's words for it say.</summary>
    public void Press(params string[] button) => Run("xdotool", button);

    /// <summary>The pixels of a part of the window, as raw RGB.</summary>
    public byte[] Capture((int X, int Y, int Width, int Height) part)
    {
        Run("import", "-window", _window, "-crop", $"{part.Width}x{part.Height}+{part.X}+{part.Y}", "+repage", $"rgb:{_capture}");
        return File.ReadAllBytes(_capture);
    }

    /// <summary>The part once it differs from what it was, or as it is after a wait that should have been ample.</summary>
    public byte[] CaptureChangedFrom(byte[] before, (int X, int Y, int Width, int Height) part)
    {
        var now = Capture(part);
        for (var check = 1; check < ChangeChecks && now.SequenceEqual(before); check++)
        {
            Thread.Sleep(50);
            now = Capture(part);
        }
        return now;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
    }

    private static string Pixel(float coordinate) => ((int)MathF.Round(coordinate)).ToString(CultureInfo.InvariantCulture);

    // A tool that stops or hangs stops the test, and so does a game that has gone: the pointer on the wrong
    // button may have quit it.
    private string Run(string tool, params string[] arguments)
    {
        if (_process.HasExited)
        {
            lock (_output)
            {
                throw new InvalidOperationException($"the game has exited ({_process.ExitCode}):\n" + string.Join('\n', _output));
            }
        }
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment["DISPLAY"] = _display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            throw new InvalidOperationException($"{tool} {string.Join(' ', arguments)} did not finish");
        }
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{tool} {string.Join(' ', arguments)} failed: {error.Result}");
        }
        return output.Result;
    }
}
