namespace Wordquake.Game.Words;

/// <summary>
/// The lines of a word-list text (split at line feeds, without trailing white space) that file a word, one
/// after another, each with the list it goes under. Lines shorter than two characters are passed over; lines
/// that are not text, or do not start with two letters of the alphabet, are passed over and counted where a
/// tally is given. The walk allocates nothing, so an index can walk a text twice: once to size its lists
/// exactly, once to fill them.
/// </summary>
internal ref struct WordLines(string text, Dictionary<char, int> letters, SkippedLines? notText = null, SkippedLines? notLetters = null)
{
    // Most texts hold neither a NUL nor a U+FFFD anywhere: then no line needs looking through for one.
    private readonly bool _mayHoldNonText = text.AsSpan().ContainsAny('\0', '\uFFFD');
    private int _start;
    private int _lineNumber;

    // A sorted list files long runs of lines under one pair: the last filed line's first two characters.
    private char _rawFirst;
    private char _rawSecond;

    /// <summary>The current line, trimmed but not yet lower-cased.</summary>
    public ReadOnlySpan<char> Piece { get; private set; }

    /// <summary>The current line's list: its first letter's place in the alphabet times the alphabet's length, plus its second's.</summary>
    public int Pair { get; private set; }

    public bool Next()
    {
        Span<char> firstThree = stackalloc char[3];
        while (_start <= text.Length)
        {
            _lineNumber++;
            var end = text.IndexOf('\n', _start);
            if (end < 0)
            {
                end = text.Length;
            }

            // Trimming before lower-casing gives the same piece: no character changes between
            // white space and not when lower-cased, and invariant lower-casing keeps the length.
            var piece = text.AsSpan(_start, end - _start).TrimEnd();
            _start = end + 1;
            if (_mayHoldNonText && piece.ContainsAny('\0', '\uFFFD'))
            {
                notText?.Count(_lineNumber, piece);
                continue;
            }

            if (piece.Length < 2)
            {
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
                notLetters?.Count(_lineNumber, piece);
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
