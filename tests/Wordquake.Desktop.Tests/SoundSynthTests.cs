/*
 * Renders each named clip and bounds its length, its peak and its first and last samples; an
 * unknown name must also yield a sound within those bounds.
 */
using Wordquake.Desktop.Backends;

namespace Wordquake.Desktop.Tests;

public sealed class SoundSynthTests
{
    [Theory]
    [InlineData("click")]
    [InlineData("yes")]
    [InlineData("no")]
    [InlineData("used")]
    [InlineData("pop")]
    [InlineData("shatter")]
    [InlineData("lose")]
    [InlineData("no such clip")]
    public void Every_clip_is_short_audible_unclipped_and_ends_in_silence(string clip)
    {
        var samples = SoundSynth.Render(clip);
        // Widened to int first, since Math.Abs throws for the lowest short, -32768.
        var peak = samples.Max(s => Math.Abs((int)s));

        Assert.InRange(samples.Length, SoundSynth.SampleRate / 50, SoundSynth.SampleRate);
        Assert.InRange(peak, 3000, short.MaxValue - 1);
        Assert.InRange(Math.Abs((int)samples[0]), 0, 200);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 200);
    }
}
