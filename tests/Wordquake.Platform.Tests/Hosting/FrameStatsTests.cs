/*
 * Checks the figures kept over a run: AfterFirst covers all frames but the first, Recent covers a
 * window of the latest ones, and Summary puts the run into words. The tests feed in made-up
 * timings through Timing, so the expected ranks can be worked out by hand.
 */
using Wordquake.Platform.Hosting;

namespace Wordquake.Platform.Tests.Hosting;

public sealed class FrameStatsTests
{
    [Fact]
    public void The_run_figures_leave_the_first_frame_out_and_rank_the_rest()
    {
        var stats = new FrameStats();
        stats.Add(Timing(1, 90));
        // Frames 2 to 101 take 1 to 100 ms, in a shuffled order.
        for (var i = 0; i < 100; i++)
        {
            // 37 and 100 share no factor, so the remainders run through 0 to 99 once each. The
            // worst, 100 ms, falls at i = 27 (999 leaves 99), which is frame 29.
            stats.Add(Timing(i + 2, ((i * 37) % 100) + 1));
        }

        var figures = stats.AfterFirst();

        Assert.Equal(100, figures.Frames);
        Assert.Equal(50, figures.P50);
        Assert.Equal(99, figures.P99);
        Assert.Equal(100, figures.Worst);
        Assert.Equal(2 + Enumerable.Range(0, 100).First(i => ((i * 37) % 100) + 1 == 100), figures.WorstFrame);
        Assert.Equal(90, stats.First.Work);
        Assert.Contains("the first 90.0 ms; after it p50 50.00 ms, p99 99.00 ms, worst 100.00 ms", stats.Summary());
    }

    [Fact]
    public void The_recent_figures_cover_the_last_frames_only_and_count_the_redrawn_ones()
    {
        var stats = new FrameStats();
        stats.Add(Timing(1, 500, redrawn: true));
        // Adds exactly one full window, which pushes out frame 1; otherwise its 500 ms would be
        // the worst.
        for (var frame = 2; frame <= FrameStats.RecentFrames + 1; frame++)
        {
            stats.Add(Timing(frame, frame % 2 == 0 ? 2 : 4, redrawn: frame % 10 == 0));
        }

        var recent = stats.Recent();

        Assert.Equal(FrameStats.RecentFrames, recent.Frames);
        // Even frames are at least half of the window, so the median is a real 2 and not an
        // average of 3.
        Assert.Equal(2, recent.P50);
        Assert.Equal(4, recent.Worst);
        Assert.Equal(FrameStats.RecentFrames / 10, stats.RecentRedrawn);
    }

    [Fact]
    public void A_run_of_one_frame_has_no_figures_after_it()
    {
        var stats = new FrameStats();
        Assert.Equal(default, stats.Recent());
        stats.Add(Timing(1, 12.5));

        Assert.Equal(0, stats.AfterFirst().Frames);
        Assert.Equal("frames: 1, the first 12.5 ms", stats.Summary());
        Assert.Equal(12.5, stats.Recent().Worst);
    }

    /// <summary>
    /// The three parts add up to the work: 90 gives 22.5, 22.5 and 45.
    /// </summary>
    private static FrameTiming Timing(int frame, double work, bool redrawn = false) =>
        new(frame, work, work / 4, work / 4, work / 2, redrawn);
}
