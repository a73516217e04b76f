/*
 * Checks the recorder with a clock the test sets by hand and a text measure with fixed widths.
 * Each frame goes from BeginFrame through the draw calls to EndFrame, after which the change flag,
 * the kept commands and the two times can be read.
 */
using System.Numerics;
using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Tests.Backends;

/// <summary>The recording every window backend draws from: what it keeps of a frame, when it says the frame changed, and when it recorded it.</summary>
public sealed class RecordingRendererTests
{
    private sealed class FixedMeasure : ITextMeasure
    {
        public Vector2 MeasureText(string text, float size) => new(text.Length * 10, size);
    }

    private double _now;

    /// <summary>
    /// The clock is passed as a lambda over _now, so the recorder sees each later assignment.
    /// </summary>
    private RecordingRenderer Recorder() => new(new Vector2(100, 200), new FixedMeasure(), () => _now);

    /// <summary>
    /// The clock moves between BeginFrame and EndFrame, which gives the two recorded times
    /// different values.
    /// </summary>
    private void Frame(RecordingRenderer renderer, string text, double start, double end)
    {
        _now = start;
        renderer.BeginFrame(Color.Black);
        renderer.FillRect(Vector2.Zero, new Vector2(10, 10), 0, Color.White, 0);
        renderer.DrawText(text, Vector2.Zero, 20, Color.White, TextAlign.Center);
        _now = end;
        renderer.EndFrame();
    }

    [Fact]
    public void A_frame_is_kept_for_the_backend_and_changed_only_when_its_calls_differ_from_the_one_before()
    {
        var renderer = Recorder();

        Frame(renderer, "a", 1, 2);
        Assert.True(renderer.Changed);
        // Only the times differ from the first frame, and times do not count as a change.
        Frame(renderer, "a", 3, 4);
        Assert.False(renderer.Changed);
        Frame(renderer, "b", 5, 7);

        Assert.True(renderer.Changed);
        Assert.Equal([DrawKind.Fill, DrawKind.Text], renderer.Frame.Commands.ToArray().Select(c => c.Kind));
        Assert.Equal("b", renderer.Frame.Commands[1].Text);
        // The times belong to the latest frame, the one recorded from 5 to 7.
        Assert.Equal((5.0, 7.0), (renderer.RecordStartedAt, renderer.RecordEndedAt));
    }
}
