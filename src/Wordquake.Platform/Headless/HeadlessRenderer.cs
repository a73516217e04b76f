using System.Numerics;
using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Headless;

/// <summary>
/// Draws nothing; counts the shapes it was asked to draw and keeps the texts, so tests can see what a frame
/// showed, and tells, as a window's renderer would find, whether a frame differed from the one before. Once
/// its lists have grown, a frame allocates nothing.
/// </summary>
/// <param name="canvas">The canvas size, for the full-canvas fill rule of <see cref="DrawList"/>; zero for none.</param>
public sealed class HeadlessRenderer(Vector2 canvas = default) : IRenderer
{
    private readonly DrawList _frame = new(canvas);
    private readonly List<string> _texts = [];
    private readonly List<string> _textsLastFrame = [];
    private int _shapes;

    public int FramesDrawn { get; private set; }
    public int ShapesLastFrame { get; private set; }

    /// <summary>Frames that differed from the one before them: the ones a window would have drawn.</summary>
    public int FramesChanged { get; private set; }

    /// <summary>The last finished frame differed from the one before it.</summary>
    public bool ChangedLastFrame => _frame.Changed;

    /// <summary>The texts of the last finished frame, in the order drawn.</summary>
    public IReadOnlyList<string> TextsLastFrame => _textsLastFrame;

    public void BeginFrame(Color background)
    {
        _shapes = 0;
        _texts.Clear();
        _frame.Begin(background);
    }

    public void FillRect(Vector2 centre, Vector2 size, float rotation, Color color, float cornerRadius)
    {
        _shapes++;
        _frame.Fill(centre, size, rotation, color, cornerRadius);
    }

    public void DrawRectOutline(Vector2 centre, Vector2 size, float thickness, Color color, float cornerRadius)
    {
        _shapes++;
        _frame.Outline(centre, size, thickness, color, cornerRadius);
    }

    public void DrawText(string text, Vector2 anchor, float size, Color color, TextAlign align)
    {
        _texts.Add(text);
        _frame.Text(text, anchor, size, color, align);
    }

    /// <summary>No font here: half the size a character, one size high, near enough for layout.</summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

    public void EndFrame()
    {
        FramesDrawn++;
        if (_frame.End())
        {
            FramesChanged++;
        }
        ShapesLastFrame = _shapes;
        _textsLastFrame.Clear();
        _textsLastFrame.AddRange(_texts);
    }
}
