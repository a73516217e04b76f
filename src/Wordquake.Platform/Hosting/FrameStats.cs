namespace Wordquake.Platform.Hosting;

/// <summary>
/// The frame times of a run: every pass's work time for the figures at the end (the first frame, which
/// opens the scene, apart), and the last <see cref="RecentFrames"/> for figures while it runs. Percentiles
/// are by nearest rank; the run's are counted in hundredths of a millisecond, so a run of any length
/// keeps the same memory. Adding a frame and reading the recent figures allocate nothing.
/// </summary>
public sealed class FrameStats
{
    public const int RecentFrames = 120;
    // 0 to 200 ms in hundredths; a rarer, longer frame is kept as it is.
    private const int StepsPerMs = 100;
    private const int Steps = 200 * StepsPerMs;

    private readonly int[] _counts = new int[Steps];
    private readonly List<double> _longer = [];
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
            Tally(timing.Work);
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
        var frames = Count - 1;
        if (frames <= 0)
        {
            return default;
        }
        _longer.Sort();
        return new FrameFigures(frames, Counted(frames, 0.50), Counted(frames, 0.99), _worstAfterFirst.Work, _worstAfterFirst.Frame);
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

    private void Tally(double work)
    {
        var step = (int)(work * StepsPerMs);
        if (step < Steps)
        {
            _counts[Math.Max(step, 0)]++;
        }
        else
        {
            _longer.Add(work);
        }
    }

    /// <summary>The counted time at a share of the frames, to the step below it.</summary>
    private double Counted(int frames, double share)
    {
        var rank = RankOf(frames, share);
        var seen = 0;
        for (var step = 0; step < Steps; step++)
        {
            seen += _counts[step];
            if (seen > rank)
            {
                return step / (double)StepsPerMs;
            }
        }
        return _longer[rank - seen];
    }

    private static int RankOf(int count, double share) => Math.Clamp((int)Math.Ceiling(share * count) - 1, 0, count - 1);

    private static double Rank(ReadOnlySpan<float> sorted, double share) => sorted[RankOf(sorted.Length, share)];
}
