namespace Wordquake.Platform.Hosting;

/// <summary>One distinct fault of a soak run: its log line, the frame it first came in and how often it came.</summary>
public sealed class FaultCount(string line, long firstFrame)
{
    public string Line { get; } = line;

    /// <summary>The frame, counted from 1 over the whole run, in which it first came; a run of that many frames shows it.</summary>
    public long FirstFrame { get; } = firstFrame;

    public long Count { get; internal set; } = 1;
}
