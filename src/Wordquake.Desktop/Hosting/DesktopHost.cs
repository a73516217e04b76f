using Wordquake.Desktop.Cli;
using Wordquake.Game.Shared;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;

namespace Wordquake.Desktop.Hosting;

/// <summary>
/// The game in a window: the start-up checks, the parts made ready while raylib's window opens, the host loop,
/// and the screenshot of the --screenshot run. The loop pauses while the window is minimised or has lost the
/// focus (never in a screenshot run); the host's keys and notes are the host overlay's.
/// </summary>
internal static class DesktopHost
{
    public const string FontFile = "font.ttf";
    public const string WordListFile = AssetFiles.WordList;

    public static int Run(RunOptions options, Func<SceneCatalog> catalog, TextWriter console)
    {
        var fontPath = StartupChecks.FontPath(options);
        using var display = StartupChecks.ConnectToDisplay();
        using var statsFile = StartupChecks.OpenStatsFile(options.FrameStats);
        var startup = new WindowStartup(options, catalog, console, fontPath, statsFile);
        RaylibSession.Open(options.Window, display);
        try
        {
            var (renderer, painter, window, engine, _) = startup.Run;
            var data = startup.Data;
            options = WindowMemory.Recall(options, data.Settings);
            RaylibSession.Settle(options.Window);
            startup.Fonts.Upload();
            RunEngine.AddHostOverlay(engine, window, data);
            // The run's start, not a player's change: set on the window itself, so nothing is saved for it.
            window.Fullscreen = options.Fullscreen;
            var loop = new HostLoop(engine, window);
            var windowed = options.Window;
            loop.Run(options.WindowFrames, frame =>
            {
                RunFigures.LogFirstFrame(frame, data.Log);
                // The icon is the window manager's, not the frame's: it waits until the first frame is shown.
                if (frame == 1)
                {
                    startup.Icon.SetOnWindow(data.Log);
                    StartupProfile.End();
                }
                // The frame after the first, so the pause is not the first frame's.
                if (frame == 2)
                {
                    StartupGarbage.Release();
                }
                windowed = RaylibSession.WindowedSize(windowed);
            });
            WindowMemory.Keep(options, data.Settings, windowed, data.Log);
            var code = options.Screenshot is { } path && loop.Frames >= options.Frames
                ? Screenshot.Save(painter, renderer.Frame, engine.Time.FrameCount, path, data.Log)
                : WordquakeCommand.Ok;
            // After the picture, so the peak memory counts it.
            RunFigures.LogExit(window.Stats, data.Log);
            return code;
        }
        finally
        {
            startup.Close();
            RaylibSession.Close();
        }
    }
}
