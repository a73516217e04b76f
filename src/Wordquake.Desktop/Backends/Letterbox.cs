using System.Numerics;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// Where the canvas lies in the window: scaled to fit whole, centred, with bars on the two spare sides. Maps
/// window pixels back to canvas units (origin at the centre, y up).
/// </summary>
internal readonly record struct Letterbox(float Scale, float X, float Y)
{
    public const float CanvasWidth = 720f;
    public const float CanvasHeight = 1280f;

    public float Width => CanvasWidth * Scale;
    public float Height => CanvasHeight * Scale;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Max(0.01f, MathF.Min(windowWidth / CanvasWidth, windowHeight / CanvasHeight));
        return new Letterbox(scale, (windowWidth - (CanvasWidth * scale)) / 2f, (windowHeight - (CanvasHeight * scale)) / 2f);
    }

    public Vector2 ToCanvas(Vector2 window) =>
        new(((window.X - X) / Scale) - (CanvasWidth / 2f), (CanvasHeight / 2f) - ((window.Y - Y) / Scale));
}
