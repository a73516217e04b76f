using System.Numerics;
using Raylib_cs;
using Wordquake.Platform.Hosting;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// raylib's window as the host loop sees it: the canvas letterboxed into it, a measured frame time (clamped,
/// so a dragged window does not fast-forward the game), in the background while minimised or behind another
/// window, and full screen as a borderless window over the monitor (no video-mode change, so quick and safe).
/// </summary>
internal sealed class RaylibWindow(RaylibRenderer renderer, RaylibInput input, Vector2 canvas, bool pausable) : IHostWindow
{
    private const float MaxFrameTime = 1f / 3f;

    private bool _seenFocus;

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool InBackground { get; private set; }

    public float FrameTime => MathF.Min(Raylib.GetFrameTime(), MaxFrameTime);

    public double Time => Raylib.GetTime();

    public void BeginFrame()
    {
        input.Letterbox = Fit();
        InBackground = pausable && IsInBackground();
    }

    public void Present()
    {
        // Fitted again: a key this frame may have turned full screen on or off.
        var box = Fit();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var source = new Rectangle(0, 0, canvas.X, -canvas.Y);
        var destination = new Rectangle(box.X, box.Y, box.Width, box.Height);
        Raylib.DrawTexturePro(renderer.Canvas, source, destination, Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    private Letterbox Fit() => Letterbox.Fit(canvas, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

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
