/*
 * Keeps each written log line in order, for later reading.
 */
using Wordquake.Platform.Logging;

namespace Wordquake.Platform.Tests.Storage;

public sealed class RecordingLog : ILog
{
    public List<string> Lines { get; } = [];

    public void Write(string line) => Lines.Add(line);
}
