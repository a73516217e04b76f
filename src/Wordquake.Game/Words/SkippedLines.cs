using System.Text;
using Wordquake.Platform.Logging;

namespace Wordquake.Game.Words;

/// <summary>The lines of one kind that a build of the word index skipped: how many, and the first of them.</summary>
internal sealed class SkippedLines(string what, bool quoted)
{
    private const int QuotedLength = 40;

    private int _count;
    private int _firstLine;
    private string _first = "";

    public void Add(int lineNumber, ReadOnlySpan<char> line)
    {
        if (_count++ == 0)
        {
            _firstLine = lineNumber;
            _first = quoted ? Quote(line) : "";
        }
    }

    /// <summary>"2 empty or white space only, the first is line 7", quoting that line if asked; null when none was skipped.</summary>
    public string? Describe()
    {
        if (_count == 0)
        {
            return null;
        }

        var where = _count == 1 ? $"line {_firstLine}" : $"the first is line {_firstLine}";
        return $"{_count} {what}, {where}" + (quoted ? ": " + _first : "");
    }

    // A line can be a megabyte long: the log gets its start, with control characters made visible.
    private static string Quote(ReadOnlySpan<char> line)
    {
        var shown = new StringBuilder("\"");
        shown.Append(LogText.Escape(line[..Math.Min(line.Length, QuotedLength)].ToString()));
        shown.Append(line.Length > QuotedLength ? "...\"" : "\"");
        return shown.ToString();
    }
}
