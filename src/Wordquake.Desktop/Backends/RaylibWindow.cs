using System.Numerics;
using Raylib_cs;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Logging;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// raylib's window as the host loop sees it: the canvas drawn letterboxed into it, a measured frame time (clamped,
/// so a dragged window does not fast-forward the game), in the background while minimised or behind another
/// window, and full screen as a borderless window over the monitor (no video-mode change, so quick and safe).
/// It keeps the frame rate itself, so each pass's work is timed apart from the wait (<see cref="Stats"/>, and
/// a line each in the frame statistics file when there is one); F3 shows those times over the window.
/// A pass whose frame is the same as the one before (the <see cref="RecordingRenderer"/> tells), in a window of
/// the same size, shows nothing new and so draws and presents nothing: the window keeps showing the last frame,
/// and only the input is read. Every half second the frame is drawn and presented anyway, for a window manager
/// that lost the window's content.
/// </summary>
internal sealed class RaylibWindow(RecordingRenderer renderer, RaylibPainter painter, RaylibInput input, Vector2 canvas, bool pausable, ILog log, FrameStatsFile? statsFile) : IHostWindow
{
    private const double TargetFrameTime = 1.0 / 60.0;
    private const float MaxFrameTime = 1f / 3f;
    private const double RefreshInterval = 0.5;

    private readonly FrameStatsOverlay _overlay = new();
    private readonly BackBufferProbe _probe = new();
    private readonly FrameDamage _damage = new(painter.Reach);
    private bool _seenFocus;
    private int _passes;
    private double _passStart;
    private double _frameTime = TargetFrameTime;
    private double _presentedAt = double.NegativeInfinity;
    private (int Width, int Height) _presentedSize;

    public FrameStats Stats { get; } = new();

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool InBackground { get; private set; }

    public float FrameTime => (float)Math.Min(_frameTime, MaxFrameTime);

    public double Time => Raylib.GetTime();

    public void BeginFrame()
    {
        var now = Raylib.GetTime();
        if (_passes > 0)
        {
            _frameTime = now - _passStart;
        }
        _passStart = now;
        _passes++;
        input.Letterbox = Fit();
        InBackground = pausable && IsInBackground();
        if (input.TakePressed(KeyboardKey.F3))
        {
            _overlay.Toggle();
        }
    }

    public void Present()
    {
        var presentStart = Raylib.GetTime();
        var size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var drawn = renderer.RecordEndedAt >= _passStart;
        var rasterised = 0.0;
        if ((drawn && renderer.Changed) || _overlay.Shown || size != _presentedSize || presentStart - _presentedAt >= RefreshInterval)
        {
            rasterised = Show();
            _presentedAt = presentStart;
            _presentedSize = size;
        }
        else
        {
            // What presenting would have done besides showing the frame.
            Raylib.PollInputEvents();
        }
        Record(presentStart, Raylib.GetTime(), drawn, rasterised);
        WaitForNextFrame();
    }

    public bool Fullscreen
    {
        get => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        set
        {
            if (value != Fullscreen)
            {
                Raylib.ToggleBorderlessWindowed();
            }
        }
    }

    /// <summary>
    /// Draws the frame into the window and presents it; returns the seconds the drawing took. Where the window
    /// keeps its last frame, only what changed since is drawn again.
    /// </summary>
    private double Show()
    {
        // Fitted again: a key this frame may have turned full screen on or off.
        var box = Fit();
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // The canvas's part of the window: a change's reach may cross into the bars, which stay black.
        var canvasArea = RaylibPainter.CanvasArea(box, width, height);
        var frame = renderer.Frame;
        IReadOnlyList<PixelBox> parts = [];
        var whole = !_probe.KeepsFrames || !_damage.TryChanges(frame, box, canvasArea, out parts);
        Raylib.BeginDrawing();
        var start = Raylib.GetTime();
        if (whole)
        {
            painter.DrawInto(frame, box, width, height);
        }
        else
        {
            painter.DrawParts(frame, box, parts);
        }
        var drawing = Raylib.GetTime() - start;
        _overlay.Draw(Stats);
        var probing = whole && _probe.Probing;
        if (probing)
        {
            _probe.BeforeShowing(width, height);
        }
        Raylib.EndDrawing();
        if (probing)
        {
            _probe.AfterShowing(width, height);
            log.Write(_probe.KeepsFrames ? "drawing: the window keeps its last frame, so only what changes is drawn again" : "drawing: every frame is drawn whole");
        }
        _damage.Drawn(frame, box, canvasArea);
        if (_overlay.Shown)
        {
            _damage.Forget();
        }
        return drawing;
    }

    private Letterbox Fit() => Letterbox.Fit(canvas, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    // The draw time is the game's drawing: its calls recorded, and drawn into the window when they are shown.
    private void Record(double presentStart, double presentEnd, bool drawn, double rasterised)
    {
        var recording = drawn ? renderer.RecordEndedAt - renderer.RecordStartedAt : 0;
        var timing = new FrameTiming(
            _passes,
            Work: Milliseconds(presentEnd - _passStart),
            Update: Milliseconds(presentStart - _passStart - recording),
            Draw: Milliseconds(recording + rasterised),
            Present: Milliseconds(presentEnd - presentStart - rasterised),
            Redrawn: drawn && renderer.Changed);
        Stats.Add(timing);
        if (statsFile is not null && !statsFile.Write(timing) && statsFile.Problem is { } problem)
        {
            log.Write($"frame statistics: the file could not be written ({problem}); no more lines go to it");
            statsFile = null;
        }
    }

    // The same wait raylib's own frame-rate limit makes, outside the timed work; the input reads the events
    // meanwhile, so a short click between two frames is kept.
    private void WaitForNextFrame() => input.WaitReading(TargetFrameTime - (Raylib.GetTime() - _passStart));

    private static double Milliseconds(double seconds) => seconds * 1000.0;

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
}
