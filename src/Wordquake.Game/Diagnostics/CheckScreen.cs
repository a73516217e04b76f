using Wordquake.Platform.Core;
using Wordquake.Platform.Logging;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Diagnostics;

/// <summary>
/// The plain screen of the word-list diagnostics: the saved word that the lookup will use, and the last lines
/// of the engine's log, the newest at the bottom, each cut into rows that fit the screen. It writes the labels
/// only when the word or the log has changed.
/// </summary>
public sealed class CheckScreen : Component
{
    public const int RowLength = 70;

    private string? _shownWord;
    private long _shownLines = -1;
    private readonly List<string> _rows = [];

    public TestWords? Words { get; set; }
    public Label? Word { get; set; }

    /// <summary>The log's rows, top to bottom.</summary>
    public IReadOnlyList<Label> LogRows { get; set; } = [];

    protected override void Update()
    {
        var word = Need(Words).word;
        if (!string.Equals(word, _shownWord, StringComparison.Ordinal))
        {
            _shownWord = word;
            Need(Word).Text = word.Length == 0 ? "No word is saved yet" : $"Saved word: \"{word}\"";
        }
        var log = Engine.RecentLog;
        if (log.Written != _shownLines)
        {
            _shownLines = log.Written;
            ShowLog(log);
        }
    }

    /// <summary>The newest rows fill the screen from the bottom; an old line cut at the top shows only its end.</summary>
    private void ShowLog(LogTail log)
    {
        _rows.Clear();
        for (var back = 0; back < log.Count && _rows.Count < LogRows.Count; back++)
        {
            _rows.InsertRange(0, Cut(log.FromEnd(back)));
        }
        var first = _rows.Count - LogRows.Count;
        for (var i = 0; i < LogRows.Count; i++)
        {
            LogRows[i].Text = first + i >= 0 ? _rows[first + i] : "";
        }
    }

    /// <summary>A line in rows of at most <see cref="RowLength"/> characters, broken after a space where there is one.</summary>
    public static List<string> Cut(string line)
    {
        var rows = new List<string>();
        var start = 0;
        while (line.Length - start > RowLength)
        {
            var space = line.LastIndexOf(' ', start + RowLength - 1, RowLength);
            var end = space > start ? space + 1 : start + RowLength;
            rows.Add(line[start..end].TrimEnd());
            start = end;
        }
        rows.Add(line[start..]);
        return rows;
    }
}
