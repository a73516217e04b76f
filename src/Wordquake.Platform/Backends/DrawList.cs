using System.Numerics;
using System.Runtime.InteropServices;

namespace Wordquake.Platform.Backends;

/// <summary>
/// The calls of one frame, kept until the next, so a renderer draws a frame only when it differs from the one
/// before and otherwise shows the canvas it already has. An opaque, unturned, square-cornered fill over the
/// whole canvas becomes the frame's clear colour and hides what came before it, so no pixel is painted twice
/// by it (with a zero canvas, whose size is not known, no fill does). Once its lists have grown, a frame
/// allocates nothing.
/// </summary>
public sealed class DrawList(Vector2 canvas)
{
    private List<DrawCommand> _commands = [];
    private List<DrawCommand> _previous = [];
    private Color _previousBackground;
    private bool _drawnBefore;

    /// <summary>The colour the frame starts from: the clear colour, or the full-canvas fill that took its place.</summary>
    public Color Background { get; private set; }

    /// <summary>The calls to draw over <see cref="Background"/>, in order.</summary>
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    /// <summary>As of the last <see cref="End"/>: the frame differs from the one before (the first frame always does).</summary>
    public bool Changed { get; private set; }

    public void Begin(Color background)
    {
        (_previous, _commands) = (_commands, _previous);
        _commands.Clear();
        _previousBackground = Background;
        Background = background;
    }

    public void Fill(Vector2 centre, Vector2 size, float rotation, Color color, float cornerRadius)
    {
        if (CoversCanvas(centre, size, rotation, color, cornerRadius))
        {
            _commands.Clear();
            Background = color;
            return;
        }
        _commands.Add(new DrawCommand(DrawKind.Fill, centre, size, rotation, 0f, color, cornerRadius, null, default));
    }

    public void Outline(Vector2 centre, Vector2 size, float thickness, Color color, float cornerRadius) =>
        _commands.Add(new DrawCommand(DrawKind.Outline, centre, size, 0f, thickness, color, cornerRadius, null, default));

    public void Text(string text, Vector2 anchor, float size, Color color, TextAlign align) =>
        _commands.Add(new DrawCommand(DrawKind.Text, anchor, new Vector2(size), 0f, 0f, color, 0f, text, align));

    /// <summary>Ends the frame and tells whether it must be drawn.</summary>
    public bool End()
    {
        Changed = !_drawnBefore
            || Background != _previousBackground
            || !Commands.SequenceEqual(CollectionsMarshal.AsSpan(_previous));
        _drawnBefore = true;
        return Changed;
    }

    // A corner radius under half a unit is drawn square, as the renderers do.
    private bool CoversCanvas(Vector2 centre, Vector2 size, float rotation, Color color, float cornerRadius) =>
        canvas.X > 0f
        && canvas.Y > 0f
        && rotation == 0f
        && cornerRadius <= 0.5f
        && color.A >= 1f
        && MathF.Abs(centre.X) + (canvas.X / 2f) <= size.X / 2f
        && MathF.Abs(centre.Y) + (canvas.Y / 2f) <= size.Y / 2f;
}
