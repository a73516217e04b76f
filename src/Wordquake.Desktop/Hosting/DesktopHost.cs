using System.Diagnostics;
using Raylib_cs;
using Wordquake.Desktop.Backends;
using Wordquake.Desktop.Cli;
using Wordquake.Game.Shared;
using Wordquake.Game.Words;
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
        using var statsFile = OpenStatsFile(options.FrameStats);

        // Only the window and what lives on the graphics card need this thread: the word list, the settings, the
        // font's atlases, the sound device and then the engine with its first scene are made ready on others
        // while the window opens.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var indexing = Task.Run(() => IndexWords(options));
        var opening = Task.Run(() => OpenData(options, console));
        var rasterising = Task.Run(() => FontSet.Rasterise(fontPath));
        var hearing = Task.Run(OpenAudio);
        var building = Task.Run(() => Prepare(options, catalog, statsFile, Wait(opening), Wait(rasterising), Wait(hearing), Wait(indexing)));
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Window.Width, options.Window.Height, "Wordquake");
        try
        {
            var (renderer, window, engine) = Wait(building);
            var data = Wait(opening).Data;
            if (!Raylib.IsWindowReady())
            {
                throw new StartupException("The window could not be opened (no usable display or OpenGL).");
            }
            // The window opens at once at the asked size; the size the last run closed in is known only once the
            // settings are open, before the first frame is drawn.
            options = WindowMemory.Recall(options, data.Settings);
            if (options.Window.Width != Raylib.GetScreenWidth() || options.Window.Height != Raylib.GetScreenHeight())
            {
                Raylib.SetWindowSize(options.Window.Width, options.Window.Height);
            }
            // InitWindow makes Escape raylib's quit key; Escape belongs to the game.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(180, 320);
            Wait(rasterising).Upload();
            RunEngine.AddHostOverlay(engine, window, data);
            engine.Controls.Fullscreen = options.Fullscreen;
            var loop = new HostLoop(engine, window);
            var windowed = options.Window;
            loop.Run(options.Screenshot is null ? null : options.Frames, frame =>
            {
                LogFirstFrame(frame, data.Log);
                windowed = WindowedSize(windowed);
            });
            LogExit(window.Stats, data.Log);
            WindowMemory.Keep(options, data.Settings, windowed, engine.Controls.Fullscreen, data.Log);
            return options.Screenshot is { } path && loop.Frames >= options.Frames
                ? SaveScreenshot(renderer, engine, path, data.Log)
                : WordquakeCommand.Ok;
        }
        finally
        {
            Close(indexing, opening, rasterising, hearing, building);
            if (Raylib.IsAudioDeviceReady())
            {
                Raylib.CloseAudioDevice();
            }
            // A window that never opened has nothing to close.
            if (Raylib.IsWindowReady())
            {
                Raylib.CloseWindow();
            }
        }
    }

    /// <summary>The data folder, and the advert game id read from it: the store's first query is the slow one.</summary>
    private static (DataFolder Data, string GameId) OpenData(RunOptions options, TextWriter console)
    {
        var data = DataFolder.Open(options.DataDir, console);
        return (data, AdvertGameId.Resolve(options.GameId, data.Settings, data.Log));
    }

    /// <summary>
    /// The word games' list, read and indexed once for the run. Reading it leaves megabytes of garbage (the
    /// file's bytes and its text); collected here, before the window's drawing takes memory of its own, it never
    /// adds to the peak, and the window's thread (in native code, opening the window) does not wait for the pause.
    /// </summary>
    private static PreparedWordList IndexWords(RunOptions options)
    {
        var words = WordLists.Read(RunEngine.WordList(options));
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return words;
    }

    /// <summary>The renderer, the window and the engine with its first scene loaded; nothing here draws.</summary>
    private static (RaylibRenderer Renderer, RaylibWindow Window, Engine Engine) Prepare(
        RunOptions options, SceneCatalog catalog, FrameStatsFile? statsFile, (DataFolder Data, string GameId) opened, FontSet fonts, RaylibAudio? audio, PreparedWordList words)
    {
        var data = opened.Data;
        var canvas = Theme.CanvasSize;
        var renderer = new RaylibRenderer(fonts, canvas);
        var input = new RaylibInput(Letterbox.Fit(canvas, options.Window.Width, options.Window.Height));
        var window = new RaylibWindow(renderer, input, canvas, pausable: options.Screenshot is null, data.Log, statsFile);
        var engine = RunEngine.CreateWithoutHost(options with { GameId = opened.GameId }, catalog, data, window, renderer, input, (IAudioOutput?)audio ?? new SilentAudio(), new RaylibClipboard());
        if (audio is null)
        {
            data.Log.Write("audio: no audio device; the game plays silently");
        }
        // A folder that cannot be used has had its own line; this one does not name it again as if it were in use.
        var where = data.Persistence == SettingsPersistence.MemoryOnly ? "settings in memory" : $"data in {data.Path}";
        data.Log.Write($"window {options.Window}, scene \"{options.Scene}\", seed {options.Seed}, {where}");
        // The word games' list, read while the window opened, is theirs before the first scene starts.
        WordLists.Adopt(engine, words);
        engine.Scenes.LoadNow(options.Scene);
        return (renderer, window, engine);
    }

    /// <summary>
    /// Closes what the other threads made ready, whether or not the start went through, once they have all
    /// finished: the textures while the window is still open, the sound before the device.
    /// </summary>
    private static void Close(Task indexing, Task<(DataFolder Data, string GameId)> opening, Task<FontSet> rasterising, Task<RaylibAudio?> hearing, Task<(RaylibRenderer Renderer, RaylibWindow Window, Engine Engine)> building)
    {
        Task[] all = [indexing, opening, rasterising, hearing, building];
        foreach (var task in all)
        {
            // A failed part has already stopped the start with its own message (Wait rethrew it).
            task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        }
        if (rasterising.IsCompletedSuccessfully)
        {
            rasterising.Result.Dispose();
        }
        if (hearing.IsCompletedSuccessfully)
        {
            hearing.Result?.Dispose();
        }
        if (opening.IsCompletedSuccessfully)
        {
            opening.Result.Data.Dispose();
        }
    }

    /// <summary>A task's result, or the exception it ended with as itself (a start-up failure keeps its message).</summary>
    private static T Wait<T>(Task<T> task) => task.GetAwaiter().GetResult();

    private static FrameStatsFile? OpenStatsFile(string? path)
    {
        if (path is null)
        {
            return null;
        }
        return FrameStatsFile.TryCreate(path, out var problem)
            ?? throw new StartupException($"The frame statistics cannot be written to {path}: {problem}.");
    }

    /// <summary>The frame figures, the peak memory and the processor time of the run, for the log.</summary>
    private static void LogExit(FrameStats stats, ILog log)
    {
        using var self = Process.GetCurrentProcess();
        log.Write(FormattableString.Invariant(
            $"{stats.Summary()}; peak memory {self.PeakWorkingSet64 / (1024.0 * 1024.0):F1} MB, processor time {self.TotalProcessorTime.TotalSeconds:F2} s"));
    }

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
        log.Write($"first frame drawn {sinceStart.TotalMilliseconds:F0} ms after the process started");
    }

    private static int SaveScreenshot(RaylibRenderer renderer, Engine engine, string path, ILog log)
    {
        var image = renderer.CaptureCanvas()
            ?? throw new StartupException("The screenshot cannot be taken: the OpenGL driver refused a texture to draw it in.");
        try
        {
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

    private static RaylibAudio? OpenAudio()
    {
        // Without a device the sound library and raylib would each print their own failure; the log says it once.
        SoundLibraryErrors.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return Raylib.IsAudioDeviceReady() ? new RaylibAudio() : null;
    }

    /// <summary>The window's size while it is not full screen, which is the size to open with next time.</summary>
    private static WindowSize WindowedSize(WindowSize last) =>
        !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)
        && Raylib.GetScreenWidth() is >= WindowSize.Min and <= WindowSize.Max and var width
        && Raylib.GetScreenHeight() is >= WindowSize.Min and <= WindowSize.Max and var height
            ? new WindowSize(width, height)
            : last;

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
