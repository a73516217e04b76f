/*
 * Tallies a frame's draw calls in two private counters, which BeginFrame zeroes and EndFrame
 * copies to the public properties. A reader midway through a frame thus still sees the totals of
 * the last finished one.
 */
using System.Numerics;

namespace Wordquake.Platform.Backends;

/// <summary>Draws nothing; counts what it was asked to draw so tests can see a frame was drawn.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    public int FramesDrawn { get; private set; }
    public int ShapesLastFrame { get; private set; }
    public int TextsLastFrame { get; private set; }

    /// <summary>
    /// Fills and outlines share this count: two fills and one outline make 3.
    /// </summary>
    private int _shapes;
    private int _texts;

    public void BeginFrame(Color background)
    {
        _shapes = 0;
        _texts = 0;
    }

    public void FillRect(Vector2 centre, Vector2 size, float rotation, Color color, float cornerRadius) => _shapes++;

    public void DrawRectOutline(Vector2 centre, Vector2 size, float thickness, Color color, float cornerRadius) => _shapes++;

    public void DrawText(string text, Vector2 anchor, float size, Color color, TextAlign align) => _texts++;

    public void EndFrame()
    {
        FramesDrawn++;
        ShapesLastFrame = _shapes;
        TextsLastFrame = _texts;
    }
}
