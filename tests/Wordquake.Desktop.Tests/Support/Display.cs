using System.Diagnostics;

namespace Wordquake.Desktop.Tests.Support;

/// <summary>
/// An X display for the window test: the session's own when DISPLAY is set, otherwise an Xvfb server started
/// on a free display number and stopped on dispose.
/// </summary>
internal sealed class Display : IDisposable
{
    private readonly Process? _server;

    private Display(string name, Process? server)
    {
        Name = name;
        _server = server;
    }

    public string Name { get; }

    /// <summary>
    /// The test collection of every test that opens a display: they run one at a time, since two starting
    /// together would both take the first free display number.
    /// </summary>
    public const string Collection = "display";

    /// <summary>Why no display can be had here, or null when one can.</summary>
    public static string? Unavailable =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } || MachineTool.Find("Xvfb") is not null
            ? null
            : "no display: DISPLAY is not set and Xvfb is not installed (.ci/run installs it)";

    public static Display Open() =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } own ? new Display(own, null) : StartXvfb();

    /// <summary>
    /// An Xvfb server of the test's own, even where DISPLAY is set: for a test that moves the pointer and
    /// presses keys, which on the session's display would land in the player's own windows.
    /// </summary>
    public static Display StartXvfb()
    {
        var xvfb = MachineTool.Find("Xvfb") ?? throw new InvalidOperationException("Xvfb is not installed (.ci/run installs it)");
        for (var number = 90; number < 190; number++)
        {
            if (InUse(number))
            {
                continue;
            }
            var server = Process.Start(new ProcessStartInfo(xvfb, $":{number} -screen 0 1280x1400x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            if (WaitForSocket(number, server))
            {
                return new Display($":{number}", server);
            }
            server.Dispose();
        }
        throw new InvalidOperationException("Xvfb did not start on any free display number");
    }

    public void Dispose()
    {
        if (_server is { HasExited: false })
        {
            _server.Kill();
            _server.WaitForExit();
        }
        _server?.Dispose();
    }

    private static bool WaitForSocket(int number, Process server)
    {
        for (var i = 0; i < 100 && !server.HasExited; i++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                // The socket may be another server's that took the number first; this one then gives up at once.
                Thread.Sleep(100);
                return !server.HasExited;
            }
            Thread.Sleep(50);
        }
        if (!server.HasExited)
        {
            server.Kill();
        }
        return false;
    }

    // A killed X server leaves its lock file behind; the server that starts next takes the number over when
    // the process the lock names is gone, so only a live one makes a number busy.
    private static bool InUse(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile))
        {
            return File.Exists($"/tmp/.X11-unix/X{number}");
        }
        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) || Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return true;
        }
    }
}
