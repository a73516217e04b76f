using Wordquake.Platform.Logging;

namespace Wordquake.Desktop.Hosting;

/// <summary>The log on the console.</summary>
internal sealed class TextWriterLog(TextWriter writer) : ILog
{
    public void Write(string line) => writer.WriteLine(line);
}
