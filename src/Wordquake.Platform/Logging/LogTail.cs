namespace Wordquake.Platform.Logging;

/// <summary>
/// Passes every line on to the log it wraps and keeps the last few, so a screen can show them. Each line is
/// kept as the log file writes it, control characters escaped.
/// </summary>
public sealed class LogTail(ILog inner, int capacity = LogTail.DefaultCapacity) : ILog
{
    public const int DefaultCapacity = 32;

    private readonly string[] _ring = new string[capacity];
    private int _next;

    /// <summary>The lines kept, at most the capacity.</summary>
    public int Count { get; private set; }

    /// <summary>Lines written so far: a screen compares it with the count it last showed, to redraw only on a change.</summary>
    public long Written { get; private set; }

    /// <summary>The line <paramref name="back"/> lines before the last; 0 is the last line written.</summary>
    public string FromEnd(int back)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(back);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(back, Count);
        return _ring[(_next - 1 - back + _ring.Length) % _ring.Length];
    }

    public void Write(string line)
    {
        inner.Write(line);
        Keep(line);
    }

    public void Record(string line)
    {
        inner.Record(line);
        Keep(line);
    }

    public void Write(Fault fault)
    {
        inner.Write(fault);
        Keep(fault.LogLine);
    }

    private void Keep(string line)
    {
        _ring[_next] = LogText.Escape(line);
        _next = (_next + 1) % _ring.Length;
        Count = Math.Min(Count + 1, _ring.Length);
        Written++;
    }
}
