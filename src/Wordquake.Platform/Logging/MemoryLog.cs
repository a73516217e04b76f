namespace Wordquake.Platform.Logging;

/// <summary>Keeps every line, and every fault as its record, for tests and the headless run's report.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = [];
    private readonly List<Fault> _faults = [];

    public IReadOnlyList<string> Lines => _lines;

    public IReadOnlyList<Fault> Faults => _faults;

    public void Write(string line) => _lines.Add(line);

    public void Write(Fault fault)
    {
        _faults.Add(fault);
        Write(fault.LogLine);
    }
}
