namespace Wordquake.Platform.Logging;

/// <summary>
/// The engine log: plain text, one line at a time. A line is either for the user (the start of a run, a
/// warning, a fault), which the console shows too, or for the record (what a game notes as it runs), which
/// only the log file keeps.
/// </summary>
public interface ILog
{
    void Write(string line);

    /// <summary>A line for the record only; a log that is not a console keeps it as any other.</summary>
    void Record(string line) => Write(line);

    /// <summary>Writes a fault as its line; a log that keeps the records as well says so by implementing this.</summary>
    void Write(Fault fault) => Write(fault.LogLine);
}
