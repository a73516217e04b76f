using Wordquake.Platform.Logging;

namespace Wordquake.Desktop.Hosting;

/// <summary>The log on the console, with control characters escaped so no line can drive the terminal.</summary>
internal sealed class TextWriterLog(TextWriter writer) : ILog
{
    public void Write(string line) => writer.WriteLine(LogText.Escape(line));
}
