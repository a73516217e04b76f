namespace Wordquake.Platform.Logging;

/// <summary>
/// Writes a line that comes again and again in a row once, then, when another line comes (or the log is
/// closed), "(last line repeated N times)" for the copies held back, the way a system log does. A fault
/// that recurs every frame thus costs two lines, not sixty a second.
/// </summary>
public sealed class RepeatCollapsingLog(ILog inner) : ILog, IDisposable
{
    private string? _last;
    private bool _lastWasRecord;
    private int _repeats;

    public void Write(string line)
    {
        if (Held(line, record: false))
        {
            return;
        }
        inner.Write(line);
    }

    public void Record(string line)
    {
        if (Held(line, record: true))
        {
            return;
        }
        inner.Record(line);
    }

    public void Write(Fault fault)
    {
        if (Held(fault.LogLine, record: false))
        {
            return;
        }
        inner.Write(fault);
    }

    /// <summary>Writes what is held back; the next line starts afresh.</summary>
    public void Flush()
    {
        if (_repeats > 0)
        {
            var summary = $"(last line repeated {_repeats} {(_repeats == 1 ? "time" : "times")})";
            if (_lastWasRecord)
            {
                inner.Record(summary);
            }
            else
            {
                inner.Write(summary);
            }
        }
        _repeats = 0;
        _last = null;
    }

    public void Dispose() => Flush();

    /// <summary>True when the line repeats the last one and is held back; else the held copies are written first.</summary>
    private bool Held(string line, bool record)
    {
        if (line == _last && record == _lastWasRecord)
        {
            _repeats++;
            return true;
        }
        Flush();
        _last = line;
        _lastWasRecord = record;
        return false;
    }
}
