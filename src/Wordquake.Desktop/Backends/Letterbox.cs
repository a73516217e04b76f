using System.Numerics;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// Where the canvas lies in the window: scaled to fit whole, centred, with bars on the two spare sides. Maps
/// canvas units (origin at the centre, y up) to window pixels and back.
/// </summary>
internal readonly record struct Letterbox(Vector2 Canvas, float Scale, float X, float Y)
{
    public float Width => Canvas.X * Scale;
    public float Height => Canvas.Y * Scale;

    public static Letterbox Fit(Vector2 canvas, int windowWidth, int windowHeight)
    {
        var scale = MathF.Max(0.01f, MathF.Min(windowWidth / canvas.X, windowHeight / canvas.Y));
        return new Letterbox(canvas, scale, (windowWidth - (canvas.X * scale)) / 2f, (windowHeight - (canvas.Y * scale)) / 2f);
    }

    public Vector2 ToWindow(Vector2 canvas) =>
        new(X + ((canvas.X + (Canvas.X / 2f)) * Scale), Y + (((Canvas.Y / 2f) - canvas.Y) * Scale));

    public Vector2 ToCanvas(Vector2 window) =>
        new(((window.X - X) / Scale) - (Canvas.X / 2f), (Canvas.Y / 2f) - ((window.Y - Y) / Scale));
}
