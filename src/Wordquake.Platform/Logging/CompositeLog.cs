namespace Wordquake.Platform.Logging;

/// <summary>Writes each line to every sink (the console and the log file on the desktop).</summary>
public sealed class CompositeLog(params ILog[] sinks) : ILog
{
    public void Write(string line)
    {
        foreach (var sink in sinks)
        {
            sink.Write(line);
        }
    }

    public void Record(string line)
    {
        foreach (var sink in sinks)
        {
            sink.Record(line);
        }
    }

    public void Write(Fault fault)
    {
        foreach (var sink in sinks)
        {
            sink.Write(fault);
        }
    }
}
