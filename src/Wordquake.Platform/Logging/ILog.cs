namespace Wordquake.Platform.Logging;

/// <summary>The engine log: plain text, one line at a time.</summary>
public interface ILog
{
    void Write(string line);

    /// <summary>Writes a fault as its line; a log that keeps the records as well says so by implementing this.</summary>
    void Write(Fault fault) => Write(fault.LogLine);
}
