namespace Wordquake.Platform.Logging;

/// <summary>Keeps every line, for tests and the headless run's report.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines => _lines;

    public void Write(string line) => _lines.Add(line);
}
