using Wordquake.Platform.Logging;

namespace Wordquake.Desktop.Cli;

/// <summary>
/// The command line's own lines for the terminal. Keys, values and echoed arguments come from the user or the
/// store, so control characters in them are written as visible escapes, the way the console log writes them.
/// </summary>
internal static class ConsoleLines
{
    public static void WriteEscapedLine(this TextWriter writer, string line) => writer.WriteLine(LogText.Escape(line));
}
