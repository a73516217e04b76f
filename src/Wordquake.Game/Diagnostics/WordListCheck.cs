using Wordquake.Game.Words;

namespace Wordquake.Game.Diagnostics;

/// <summary>
/// Reads a word-list text the way the word games read it and says what it gives them. The text is indexed
/// once, by the games' own index, which counts the words and names why each other line is skipped; one more
/// walk over the lines finds the words filed twice and those that hold characters no player can type. Beyond
/// the index the check keeps a few entries of each kind, so it costs little more than the index itself.
/// </summary>
public static class WordListCheck
{
    public const string Short = "shorter than two characters";
    public const string Blank = "empty or white space only";
    public const string NotText = "not text: a NUL byte or invalid UTF-8";
    public const string BadStart = "does not start with two letters a to z";
    public const string NotTypable = "holds a character other than the letters a to z";

    /// <summary>A tree of the index the word games build of a text, over the letters a to z.</summary>
    public static WordTree Index(string text)
    {
        var tree = new WordTree();
        tree.Use(WordIndex.Lists(WordLists.Alphabet).Filed(text));
        return tree;
    }

    /// <summary>The report of a text, keeping up to <paramref name="shown"/> entries of each kind.</summary>
    public static WordListReport Check(string text, int shown)
    {
        var skipped = new SkipTally(shown);
        var index = WordIndex.Lists(WordLists.Alphabet).Filed(text, skipped);
        var skippedLines = new Sample<ListLine>(skipped.Total, [.. skipped.First.Select(s => new ListLine(s.Number, s.Text, Why(s.Why)))]);

        // The first repeated words the walk reaches are the ones shown, with every line that files them; the
        // others are counted once each, as the walk first meets them.
        var repeatedWords = Repeated(index).GetAlternateLookup<ReadOnlySpan<char>>();
        var repeated = new List<RepeatedWord>();
        var repeatedCount = 0;
        var linesOfShown = new Dictionary<string, List<int>>(StringComparer.Ordinal).GetAlternateLookup<ReadOnlySpan<char>>();
        var untypable = new List<ListLine>();
        var untypableCount = 0;
        var lowered = new char[16];
        var lines = index.LinesOf(text);
        while (lines.Next())
        {
            var piece = lines.Piece;
            if (lowered.Length < piece.Length)
            {
                lowered = new char[piece.Length];
            }
            var word = lowered.AsSpan(0, piece.Length);
            piece.ToLowerInvariant(word);
            if (word.ContainsAnyExceptInRange('a', 'z') && untypableCount++ < shown)
            {
                untypable.Add(new ListLine(lines.LineNumber, word.ToString(), NotTypable));
            }
            if (linesOfShown.TryGetValue(word, out var at))
            {
                at.Add(lines.LineNumber);
            }
            else if (repeatedWords.TryGetValue(word, out var first))
            {
                repeatedWords.Remove(word);
                if (repeatedCount++ < shown)
                {
                    at = [lines.LineNumber];
                    linesOfShown[first] = at;
                    repeated.Add(new RepeatedWord(first, at));
                }
            }
        }

        return new WordListReport(
            index.Lines, index.WordCount, skippedLines, new(repeatedCount, repeated), new(untypableCount, untypable), index.Problem);
    }

    /// <summary>Whether <see cref="TestWords.Answer"/> can answer for a word: it starts with two of the 26 letters, in either case.</summary>
    public static bool CanLookUp(string word) => word.Length >= 2 && char.IsAsciiLetter(word[0]) && char.IsAsciiLetter(word[1]);

    /// <summary>
    /// The words the index files more than once. A repeat shares its first two letters with the word it
    /// repeats, so one list at a time is searched, and the set of words seen is never larger than one list.
    /// </summary>
    private static HashSet<string> Repeated(WordIndex index)
    {
        var repeated = new HashSet<string>(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var first in WordLists.Alphabet)
        {
            foreach (var second in WordLists.Alphabet)
            {
                seen.Clear();
                foreach (var word in index.WordsUnder(first, second))
                {
                    if (!seen.Add(word))
                    {
                        repeated.Add(word);
                    }
                }
            }
        }
        return repeated;
    }

    private static string Why(LineSkip why) => why switch
    {
        LineSkip.Blank => Blank,
        LineSkip.Short => Short,
        LineSkip.NotText => NotText,
        _ => BadStart,
    };
}
