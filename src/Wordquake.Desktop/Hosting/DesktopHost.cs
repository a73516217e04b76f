using System.Diagnostics;
using Raylib_cs;
using Wordquake.Desktop.Backends;
using Wordquake.Desktop.Cli;
using Wordquake.Game.Shared;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Desktop.Hosting;

/// <summary>
/// The game in a window: the start-up checks, raylib's window and backends around the engine, the host loop,
/// and the screenshot of the --screenshot run. The loop pauses while the window is minimised or has lost the
/// focus (never in a screenshot run); the host's keys and notes are the host overlay's.
/// </summary>
internal static class DesktopHost
{
    public const string FontFile = "font.ttf";
    public const string WordListFile = AssetFiles.WordList;

    public static int Run(RunOptions options, SceneCatalog catalog, TextWriter console)
    {
        RequireDisplay();
        var fontPath = RequireAsset(FontFile, "font file");
        // Without its word list Word Maker would deal no board and accept no word, with only a log line to say why.
        if (options.WordList is null)
        {
            RequireAsset(WordListFile, "word list");
        }
        using var data = DataFolder.Open(options.DataDir, console);
        options = WindowMemory.Recall(options, data.Settings);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Window.Width, options.Window.Height, "Wordquake");
        try
        {
            if (!Raylib.IsWindowReady())
            {
                throw new StartupException("The window could not be opened (no usable display or OpenGL).");
            }
            // InitWindow makes Escape raylib's quit key; Escape belongs to the game.
            Raylib.SetExitKey(KeyboardKey.Null);
            // No frame wait in raylib: the input paces the frames at 60 a second, reading the events as it waits.
            Raylib.SetTargetFPS(0);
            Raylib.SetWindowMinSize(180, 320);
            var canvas = Theme.CanvasSize;
            using var fonts = FontSet.Load(fontPath);
            using var renderer = new RaylibRenderer(fonts, canvas);
            using var audio = OpenAudio(data.Log);
            var input = new RaylibInput(Letterbox.Fit(canvas, options.Window.Width, options.Window.Height));
            var window = new RaylibWindow(renderer, input, canvas, pausable: options.Screenshot is null);
            var engine = RunEngine.Create(options, catalog, data, window, renderer, input, (IAudioOutput?)audio ?? new SilentAudio(), new RaylibClipboard());
            // A folder that cannot be used has had its own line; this one does not name it again as if it were in use.
            var where = data.Settings is SqliteSettingsStore ? $"data in {data.Path}" : "settings in memory";
            data.Log.Write($"window {options.Window}, scene \"{options.Scene}\", seed {options.Seed}, {where}");
            engine.Scenes.LoadNow(options.Scene);
            if (options.Fullscreen)
            {
                window.ToggleFullscreen();
            }
            var loop = new HostLoop(engine, window);
            var windowed = options.Window;
            loop.Run(options.Screenshot is null ? null : options.Frames, frame =>
            {
                LogFirstFrame(frame, data.Log);
                windowed = WindowedSize(windowed);
            });
            WindowMemory.Keep(options, data.Settings, windowed, Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode), data.Log);
            return options.Screenshot is { } path && loop.Frames >= options.Frames
                ? SaveScreenshot(renderer, engine, path, data.Log)
                : WordquakeCommand.Ok;
        }
        finally
        {
            if (Raylib.IsAudioDeviceReady())
            {
                Raylib.CloseAudioDevice();
            }
            Raylib.CloseWindow();
        }
    }

    /// <summary>The window's size while it is not full screen, which is the size to open with next time.</summary>
    private static WindowSize WindowedSize(WindowSize last) =>
        !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)
        && Raylib.GetScreenWidth() is >= WindowSize.Min and <= WindowSize.Max and var width
        && Raylib.GetScreenHeight() is >= WindowSize.Min and <= WindowSize.Max and var height
            ? new WindowSize(width, height)
            : last;

    private static void LogFirstFrame(int frame, ILog log)
    {
        if (frame != 1)
        {
            return;
        }
        // The host measures its own start-up against the wall clock; no game logic reads it.
#pragma warning disable RS0030
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
#pragma warning restore RS0030
        log.Record($"first frame drawn {sinceStart.TotalMilliseconds:F0} ms after the process started");
    }

    private static int SaveScreenshot(RaylibRenderer renderer, Engine engine, string path, ILog log)
    {
        var image = Raylib.LoadImageFromTexture(renderer.Canvas);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (folder is not null && !Directory.Exists(folder))
            {
                throw new StartupException($"The screenshot cannot be saved: there is no folder {folder}");
            }
            if (!Raylib.ExportImage(image, full))
            {
                throw new StartupException($"The screenshot cannot be saved as {full}");
            }
            log.Write($"screenshot of frame {engine.Time.FrameCount} saved as {full}");
            return WordquakeCommand.Ok;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static RaylibAudio? OpenAudio(ILog log)
    {
        // Without a device the sound library and raylib would each print their own failure; the line below says it once.
        SoundLibraryErrors.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudio();
        }
        log.Write("audio: no audio device; the game plays silently");
        return null;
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
}
