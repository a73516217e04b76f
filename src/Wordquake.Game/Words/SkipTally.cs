namespace Wordquake.Game.Words;

/// <summary>
/// Every line a build of the word index skipped, by kind: how many in all, and for the log the first of each
/// kind. A check of the list can ask to keep the first few skipped lines whole, in the order of the text.
/// </summary>
public sealed class SkipTally
{
    private readonly SkippedLines[] _kinds =
    [
        new("empty or white space only", quoted: false),
        new("shorter than two characters", quoted: true),
        new("not text (a NUL byte or invalid UTF-8)", quoted: false),
        new("not starting with two letters of the alphabet", quoted: true),
    ];

    private readonly int _kept;
    private readonly List<(LineSkip Why, int Number, string Text)> _first = [];

    /// <summary>A tally that keeps the first <paramref name="kept"/> skipped lines whole.</summary>
    public SkipTally(int kept = 0) => _kept = kept;

    /// <summary>Lines skipped, of every kind.</summary>
    public int Total { get; private set; }

    /// <summary>The first skipped lines, up to the number asked for, as they stand in the text.</summary>
    public IReadOnlyList<(LineSkip Why, int Number, string Text)> First => _first;

    /// <summary>A skipped line: <paramref name="line"/> as written, <paramref name="trimmed"/> without its trailing white space.</summary>
    internal void Add(LineSkip why, int lineNumber, ReadOnlySpan<char> line, ReadOnlySpan<char> trimmed)
    {
        Total++;
        _kinds[(int)why].Add(lineNumber, trimmed);
        if (_first.Count < _kept)
        {
            _first.Add((why, lineNumber, line.ToString()));
        }
    }

    /// <summary>"3 lines skipped (1 empty ..., line 2; 2 not starting ..., the first is line 5: "1st")"; null when none was.</summary>
    public string? Describe()
    {
        if (Total == 0)
        {
            return null;
        }

        var kinds = _kinds.Select(k => k.Describe()).OfType<string>();
        return $"{(Total == 1 ? "1 line" : $"{Total} lines")} skipped ({string.Join("; ", kinds)})";
    }
}
