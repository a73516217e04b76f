using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Wordquake.Desktop.Backends;
using Wordquake.Desktop.Cli;
using Wordquake.Game.Scenes;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Logging;

namespace Wordquake.Desktop.Hosting;

/// <summary>
/// The game in a window: raylib's backends around the engine and the real main loop. The loop measures the
/// frame time (clamped so a dragged window does not fast-forward the game), pauses while the window is
/// minimised or has lost the focus, and handles the host's own keys: F11 full screen, Ctrl+M mute.
/// </summary>
internal sealed class DesktopHost
{
    public const string FontFile = "font.ttf";
    public const string WordListFile = WordMakerScene.WordList;

    private const float MaxFrameTime = 1f / 3f;
    private const double NoticeSeconds = 6;
    private static readonly Raylib_cs.Color NoteColor = new(249, 250, 251, 255);
    private static readonly Raylib_cs.Color NoteBack = new(16, 24, 40, 235);

    private readonly RunOptions _options;
    private readonly Engine _engine;
    private readonly RaylibRenderer _renderer;
    private readonly RaylibInput _input;
    private readonly FontSet _fonts;
    private readonly ILog _log;
    private readonly RaylibWindow _window = new();
    private string? _notice;
    private bool _seenFocus;

    private DesktopHost(RunOptions options, Engine engine, RaylibRenderer renderer, RaylibInput input, FontSet fonts, ILog log, string? notice)
    {
        _options = options;
        _engine = engine;
        _renderer = renderer;
        _input = input;
        _fonts = fonts;
        _log = log;
        _notice = notice;
    }

    public static int Run(RunOptions options, SceneCatalog catalog, TextWriter console)
    {
        RequireDisplay();
        var fontPath = RequireAsset(FontFile, "font file");
        // Without its word list Word Maker would deal no board and accept no word, with only a log line to say why.
        RequireAsset(WordListFile, "word list");
        using var data = DataFolder.Open(options.DataDir, console);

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
            Raylib.SetTargetFPS(60);
            Raylib.SetWindowMinSize(180, 320);
            using var fonts = FontSet.Load(fontPath);
            using var renderer = new RaylibRenderer(fonts, Theme.CanvasSize);
            using var audio = OpenAudio(data.Log);
            var input = new RaylibInput(Letterbox.Fit(Theme.CanvasSize, options.Window.Width, options.Window.Height));
            var engine = RunEngine.Create(options, catalog, data, renderer, input, (IAudioOutput?)audio ?? new SilentAudio(), new RaylibClipboard());
            data.Log.Write($"window {options.Window}, scene \"{options.Scene}\", seed {options.Seed}, data in {data.Path}");
            engine.Scenes.LoadNow(options.Scene);
            return new DesktopHost(options, engine, renderer, input, fonts, data.Log, data.Notice).Loop();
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

    private int Loop()
    {
        if (_options.Fullscreen)
        {
            _window.ToggleFullscreen();
        }
        var noticeUntil = Raylib.GetTime() + NoticeSeconds;
        var frames = 0;
        while (!Raylib.WindowShouldClose() && !_engine.App.QuitRequested)
        {
            HostKeys();
            _input.Letterbox = Letterbox.Fit(Theme.CanvasSize, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var paused = _options.Screenshot is null && IsInBackground();
            if (paused)
            {
                RaylibInput.Discard();
                _engine.PausedFrame();
            }
            else
            {
                _engine.Step(MathF.Min(Raylib.GetFrameTime(), MaxFrameTime));
                frames++;
            }
            if (_notice is not null && Raylib.GetTime() > noticeUntil)
            {
                _notice = null;
            }
            Present(paused);
            if (frames == 1 && !paused)
            {
                // The host measures its own start-up against the wall clock; no game logic reads it.
#pragma warning disable RS0030
                var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
#pragma warning restore RS0030
                _log.Write($"first frame drawn {sinceStart.TotalMilliseconds:F0} ms after the process started");
            }
            if (_options.Screenshot is { } path && frames >= _options.Frames)
            {
                return SaveScreenshot(path);
            }
        }
        return WordquakeCommand.Ok;
    }

    private void HostKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            _window.ToggleFullscreen();
        }
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (control && Raylib.IsKeyPressed(KeyboardKey.M))
        {
            _engine.Audio.Muted = !_engine.Audio.Muted;
            _log.Write(_engine.Audio.Muted ? "sound off" : "sound on");
        }
    }

    /// <summary>
    /// Minimised, or the focus went to another window. A window that was never told it has the focus (some
    /// X servers without a window manager never say) counts as in front.
    /// </summary>
    private bool IsInBackground()
    {
        var focused = Raylib.IsWindowFocused();
        _seenFocus |= focused;
        return Raylib.IsWindowMinimized() || (_seenFocus && !focused);
    }

    private void Present(bool paused)
    {
        var box = _input.Letterbox;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var source = new Rectangle(0, 0, box.Canvas.X, -box.Canvas.Y);
        var destination = new Rectangle(box.X, box.Y, box.Width, box.Height);
        Raylib.DrawTexturePro(_renderer.Canvas, source, destination, Vector2.Zero, 0, Raylib_cs.Color.White);
        if (paused)
        {
            Raylib.DrawRectangleRec(destination, new Raylib_cs.Color(0, 0, 0, 150));
            Note("Paused", new Vector2(box.X + (box.Width / 2f), box.Y + (box.Height / 2f)), 72 * box.Scale, centred: true);
        }
        if (_engine.Audio.Muted)
        {
            Note("Muted", new Vector2(box.X + (16 * box.Scale), box.Y + (16 * box.Scale)), 28 * box.Scale, centred: false);
        }
        if (_notice is { } notice)
        {
            Note(notice, new Vector2(box.X + (box.Width / 2f), box.Y + box.Height - (40 * box.Scale)), 22 * box.Scale, centred: true);
        }
        Raylib.EndDrawing();
    }

    /// <summary>A short line of the host's own in window pixels, on a dark backing so it reads over any scene.</summary>
    private void Note(string text, Vector2 at, float size, bool centred)
    {
        var font = _fonts.For(size);
        var measured = Raylib.MeasureTextEx(font, text, size, 0);
        var topLeft = centred ? at - (measured / 2f) : at;
        var pad = size * 0.3f;
        Raylib.DrawRectangleRounded(new Rectangle(topLeft.X - pad, topLeft.Y - (pad / 2f), measured.X + (2 * pad), measured.Y + pad), 0.5f, 8, NoteBack);
        Raylib.DrawTextEx(font, text, topLeft, size, 0, NoteColor);
    }

    private int SaveScreenshot(string path)
    {
        var image = Raylib.LoadImageFromTexture(_renderer.Canvas);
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
            _log.Write($"screenshot of frame {_engine.Time.FrameCount} saved as {full}");
            return WordquakeCommand.Ok;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static RaylibAudio? OpenAudio(ILog log)
    {
        Raylib.InitAudioDevice();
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
