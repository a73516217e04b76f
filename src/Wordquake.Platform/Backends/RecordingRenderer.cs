using System.Numerics;

namespace Wordquake.Platform.Backends;

/// <summary>
/// The renderer of a window: it records a frame's calls (<see cref="Frame"/>) and tells whether they differ from
/// the frame before, so the window backend draws the recorded commands only when there is something new to show.
/// The backend measures the text and draws the commands; the recording and the change test are the same for
/// every backend.
/// </summary>
/// <param name="canvas">The canvas size, for the full-canvas fill rule of <see cref="DrawList"/>.</param>
/// <param name="measure">The backend's measure of text.</param>
/// <param name="clock">The window's clock in seconds, which times the recording.</param>
public sealed class RecordingRenderer(Vector2 canvas, ITextMeasure measure, Func<double> clock) : IRenderer
{
    /// <summary>The last frame's calls, to be drawn over its background.</summary>
    public DrawList Frame { get; } = new(canvas);

    /// <summary>The last frame differs from the one before it, and so must be drawn to be seen.</summary>
    public bool Changed => Frame.Changed;

    /// <summary>When the last frame's calls began and ended being recorded, on the window's clock.</summary>
    public double RecordStartedAt { get; private set; }
    public double RecordEndedAt { get; private set; } = double.NegativeInfinity;

    public void BeginFrame(Color background)
    {
        RecordStartedAt = clock();
        Frame.Begin(background);
    }

    public void FillRect(Vector2 centre, Vector2 size, float rotation, Color color, float cornerRadius) =>
        Frame.Fill(centre, size, rotation, color, cornerRadius);

    public void DrawRectOutline(Vector2 centre, Vector2 size, float thickness, Color color, float cornerRadius) =>
        Frame.Outline(centre, size, thickness, color, cornerRadius);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Frame.Line(from, to, thickness, color);

    public void DrawText(string text, Vector2 anchor, float size, Color color, TextAlign align) =>
        Frame.Text(text, anchor, size, color, align);

    public Vector2 MeasureText(string text, float size) => measure.MeasureText(text, size);

    public void EndFrame()
    {
        Frame.End();
        RecordEndedAt = clock();
    }
}
