namespace Wordquake.Game.Words;

/// <summary>
/// The lines of a word-list text (split at line feeds, without trailing white space) that file a word, one
/// after another, each with the list it goes under. A line feed at the very end ends the last line rather than
/// starting one. Every other line is passed over, and counted with why where a tally is given. The walk
/// itself allocates nothing.
/// </summary>
internal ref struct WordLines(string text, Dictionary<char, int> letters, SkipTally? skipped = null)
{
    // Most texts hold neither a NUL nor a U+FFFD anywhere: then no line needs looking through for one.
    private readonly bool _mayHoldNonText = text.AsSpan().ContainsAny('\0', '\uFFFD');
    private int _start;

    // A sorted list files long runs of lines under one pair: the last filed line's first two characters.
    private char _rawFirst;
    private char _rawSecond;

    /// <summary>The current line, trimmed but not yet lower-cased.</summary>
    public ReadOnlySpan<char> Piece { get; private set; }

    /// <summary>The current line's list: its first letter's place in the alphabet times the alphabet's length, plus its second's.</summary>
    public int Pair { get; private set; }

    /// <summary>The number of the current line, from 1; once the walk is over, the number of lines of the text.</summary>
    public int LineNumber { get; private set; }

    public bool Next()
    {
        Span<char> firstThree = stackalloc char[3];
        while (_start < text.Length)
        {
            LineNumber++;
            var end = text.IndexOf('\n', _start);
            if (end < 0)
            {
                end = text.Length;
            }

            // Trimming before lower-casing gives the same piece: no character changes between
            // white space and not when lower-cased, and invariant lower-casing keeps the length.
            var line = text.AsSpan(_start, end - _start);
            var piece = line.TrimEnd();
            _start = end + 1;
            if (_mayHoldNonText && piece.ContainsAny('\0', '\uFFFD'))
            {
                skipped?.Add(LineSkip.NotText, LineNumber, line, piece);
                continue;
            }

            if (piece.Length < 2)
            {
                skipped?.Add(piece.Length == 0 ? LineSkip.Blank : LineSkip.Short, LineNumber, line, piece);
                continue;
            }

            if (piece[0] == _rawFirst && piece[1] == _rawSecond && !char.IsSurrogate(piece[1]))
            {
                Piece = piece;
                return true;
            }

            // Lower-casing maps whole code points, so the first two characters of the lower-cased line
            // depend on its third at most (a surrogate pair in second and third place).
            var lowered = firstThree[..Math.Min(piece.Length, 3)];
            piece[..lowered.Length].ToLowerInvariant(lowered);
            if (!letters.TryGetValue(lowered[0], out var first) || !letters.TryGetValue(lowered[1], out var second))
            {
                skipped?.Add(LineSkip.BadStart, LineNumber, line, piece);
                continue;
            }

            Piece = piece;
            Pair = (first * letters.Count) + second;
            _rawFirst = piece[0];
            _rawSecond = piece[1];
            return true;
        }

        return false;
    }
}
