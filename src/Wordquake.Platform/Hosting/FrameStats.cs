namespace Wordquake.Platform.Hosting;

/// <summary>
/// The frame times of a run: every pass's work time for the figures at the end (the first frame, which
/// opens the scene, apart), and the last <see cref="RecentFrames"/> for figures while it runs. Percentiles
/// are by nearest rank. Reading the recent figures allocates nothing.
/// </summary>
public sealed class FrameStats
{
    public const int RecentFrames = 120;

    private readonly List<float> _work = [];
    private readonly FrameTiming[] _recent = new FrameTiming[RecentFrames];
    private readonly float[] _sorted = new float[RecentFrames];
    private int _recentCount;
    private int _next;
    private FrameTiming _worstAfterFirst;

    public int Count { get; private set; }

    /// <summary>The first pass's timing; default before any.</summary>
    public FrameTiming First { get; private set; }

    public FrameTiming Last { get; private set; }

    /// <summary>How many of the recent frames drew the canvas anew.</summary>
    public int RecentRedrawn { get; private set; }

    public void Add(FrameTiming timing)
    {
        Count++;
        if (Count == 1)
        {
            First = timing;
        }
        else
        {
            _work.Add((float)timing.Work);
        }
        if (_recentCount == RecentFrames && _recent[_next].Redrawn)
        {
            RecentRedrawn--;
        }
        if (timing.Redrawn)
        {
            RecentRedrawn++;
        }
        _recent[_next] = timing;
        _next = (_next + 1) % RecentFrames;
        _recentCount = Math.Min(_recentCount + 1, RecentFrames);
        Last = timing;
        if (Count == 2 || timing.Work > _worstAfterFirst.Work)
        {
            _worstAfterFirst = timing;
        }
    }

    /// <summary>The figures of every frame after the first; no frames, all zero.</summary>
    public FrameFigures AfterFirst()
    {
        if (_work.Count == 0)
        {
            return default;
        }
        var sorted = _work.ToArray();
        Array.Sort(sorted);
        return new FrameFigures(sorted.Length, Rank(sorted, 0.50), Rank(sorted, 0.99), _worstAfterFirst.Work, _worstAfterFirst.Frame);
    }

    /// <summary>The figures of the last <see cref="RecentFrames"/> frames, the first among them while it is.</summary>
    public FrameFigures Recent()
    {
        if (_recentCount == 0)
        {
            return default;
        }
        var worst = 0;
        for (var i = 0; i < _recentCount; i++)
        {
            _sorted[i] = (float)_recent[i].Work;
            if (_recent[i].Work > _recent[worst].Work)
            {
                worst = i;
            }
        }
        var span = _sorted.AsSpan(0, _recentCount);
        span.Sort();
        return new FrameFigures(_recentCount, Rank(span, 0.50), Rank(span, 0.99), _recent[worst].Work, _recent[worst].Frame);
    }

    /// <summary>One line for the log at the end of a run.</summary>
    public string Summary()
    {
        var after = AfterFirst();
        if (after.Frames == 0)
        {
            return FormattableString.Invariant($"frames: {Count}, the first {First.Work:F1} ms");
        }
        return FormattableString.Invariant(
            $"frames: {Count}, the first {First.Work:F1} ms; after it p50 {after.P50:F2} ms, p99 {after.P99:F2} ms, worst {after.Worst:F2} ms (frame {after.WorstFrame})");
    }

    private static double Rank(ReadOnlySpan<float> sorted, double share) =>
        sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
}
