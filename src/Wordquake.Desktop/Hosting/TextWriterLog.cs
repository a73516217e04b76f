using Wordquake.Platform.Logging;

namespace Wordquake.Desktop.Hosting;

/// <summary>
/// The log on the console, with control characters escaped so no line can drive the terminal. It shows the
/// lines for the user; the lines for the record only when asked (a headless run, which exists to print them).
/// </summary>
internal sealed class TextWriterLog(TextWriter writer, bool showRecords = false) : ILog
{
    public void Write(string line) => writer.WriteLine(LogText.Escape(line));

    public void Record(string line)
    {
        if (showRecords)
        {
            Write(line);
        }
    }
}
