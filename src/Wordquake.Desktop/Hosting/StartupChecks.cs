using Wordquake.Desktop.Backends;
using Wordquake.Desktop.Cli;
using Wordquake.Platform.Hosting;

namespace Wordquake.Desktop.Hosting;

/// <summary>What a window run checks before it opens anything: the shipped assets, the display's X server, the frame statistics file.</summary>
internal static class StartupChecks
{
    /// <summary>Stops the start with its reason when the run cannot go on; returns the font's path.</summary>
    public static string FontPath(RunOptions options)
    {
        RequireDisplay();
        var fontPath = RequireAsset(DesktopHost.FontFile, "font file");
        // Without its word list Word Maker would deal no board and accept no word, with only a log line to say why.
        if (options.WordList is null)
        {
            RequireAsset(DesktopHost.WordListFile, "word list");
        }
        return fontPath;
    }

    public static FrameStatsFile? OpenStatsFile(string? path)
    {
        if (path is null)
        {
            return null;
        }
        return FrameStatsFile.TryCreate(path, out var problem)
            ?? throw new StartupException($"The frame statistics cannot be written to {path}: {problem}.");
    }

    /// <summary>The path of a file the game ships in its Assets folder; a missing one stops the start with its name.</summary>
    private static string RequireAsset(string file, string what)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Assets", file);
        if (!File.Exists(path))
        {
            throw new StartupException($"The {what} is missing: {path}");
        }
        return path;
    }

    private static void RequireDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new StartupException(
                "Wordquake needs a display, and neither DISPLAY nor WAYLAND_DISPLAY is set. "
                + "Run it in a desktop session, under xvfb-run, or with --headless.");
        }
    }

    /// <summary>
    /// Asks the X server that DISPLAY names, when one is named, before raylib tries and crashes; returns the
    /// connection it asked through, for <see cref="RaylibSession.Open"/> to close.
    /// </summary>
    public static X11Connection ConnectToDisplay()
    {
        if ((!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 } display)
        {
            return X11Connection.None;
        }
        var connection = X11Display.TryOpen();
        if (connection == 0)
        {
            throw new StartupException(
                $"Wordquake cannot open the display {display}: its X server is not running or does not let this user in. "
                + "Check DISPLAY and XAUTHORITY, or run it under xvfb-run or with --headless.");
        }
        return connection is { } open ? new X11Connection(open) : X11Connection.None;
    }
}
