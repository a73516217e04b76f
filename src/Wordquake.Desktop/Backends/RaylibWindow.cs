using System.Numerics;
using Raylib_cs;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Logging;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// raylib's window as the host loop sees it: the canvas letterboxed into it, a measured frame time (clamped,
/// so a dragged window does not fast-forward the game), in the background while minimised or behind another
/// window, and full screen as a borderless window over the monitor (no video-mode change, so quick and safe).
/// It keeps the frame rate itself, so each pass's work is timed apart from the wait (<see cref="Stats"/>, and
/// a line each in the frame statistics file when there is one); F3 shows those times over the window.
/// A pass whose canvas was kept as it was, in a window of the same size, shows nothing new and so presents
/// nothing: the window keeps showing the last canvas, and only the input is read. Every half second a
/// present is made anyway, for a window manager that lost the window's content.
/// </summary>
internal sealed class RaylibWindow(RaylibRenderer renderer, RaylibInput input, Vector2 canvas, bool pausable, ILog log, FrameStatsFile? statsFile) : IHostWindow
{
    private const double TargetFrameTime = 1.0 / 60.0;
    private const float MaxFrameTime = 1f / 3f;
    private const double RefreshInterval = 0.5;

    private readonly FrameStatsOverlay _overlay = new();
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
        var drawn = renderer.DrawEndedAt >= _passStart;
        if ((drawn && renderer.CanvasRedrawn) || _overlay.Shown || size != _presentedSize || presentStart - _presentedAt >= RefreshInterval)
        {
            Show();
            _presentedAt = presentStart;
            _presentedSize = size;
        }
        else
        {
            // What presenting would have done besides showing the frame.
            Raylib.PollInputEvents();
        }
        Record(presentStart, Raylib.GetTime(), drawn);
        WaitForNextFrame();
    }

    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    private void Show()
    {
        // Fitted again: a key this frame may have turned full screen on or off.
        var box = Fit();
        Raylib.BeginDrawing();
        if (!Covers(box))
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        var source = new Rectangle(0, 0, canvas.X, -canvas.Y);
        var destination = new Rectangle(box.X, box.Y, box.Width, box.Height);
        Raylib.DrawTexturePro(renderer.Canvas, source, destination, Vector2.Zero, 0, Raylib_cs.Color.White);
        _overlay.Draw(Stats);
        Raylib.EndDrawing();
    }

    private Letterbox Fit() => Letterbox.Fit(canvas, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    // The canvas fills the window: there is no bar to clear, and clearing would paint every pixel twice.
    private static bool Covers(Letterbox box) =>
        box.X <= 0f && box.Y <= 0f && box.Width >= Raylib.GetScreenWidth() && box.Height >= Raylib.GetScreenHeight();

    private void Record(double presentStart, double presentEnd, bool drawn)
    {
        var draw = drawn ? renderer.DrawEndedAt - renderer.DrawStartedAt : 0;
        var timing = new FrameTiming(
            _passes,
            Work: Milliseconds(presentEnd - _passStart),
            Update: Milliseconds(presentStart - _passStart - draw),
            Draw: Milliseconds(draw),
            Present: Milliseconds(presentEnd - presentStart),
            Redrawn: drawn && renderer.CanvasRedrawn);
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
