namespace Wordquake.Game.Words;

/// <summary>
/// The words of a word list, filed under their first character and, inside that, their second, in the order
/// of the text; read-only once built, so one index can serve every tree and scene of a run. It also says
/// whether the list can be played with at all (<see cref="Problem"/>) and what its build skipped.
/// </summary>
public sealed class WordIndex
{
    private const string NoWords = "it holds no words";

    // Each letter's place in the alphabet: a pair of places numbers its list.
    private readonly Dictionary<char, int> _letters;

    // The words of each pair's list, in the order of the text, in arrays of their exact size. The index keeps
    // them for a whole run, so they hold nothing else: the word strings are most of what it costs.
    private readonly string[][] _lists;

    // For a lookup, each list's words in ordinal order: the places of its words in that order, or null where
    // the text already files them so (a sorted list files all of them so), and the list itself is searched.
    private readonly int[]?[] _sorted;

    private readonly int _wordCount;

    // What the build skipped, for the log; null when there is nothing to say.
    private readonly string? _remarks;

    private WordIndex(Dictionary<char, int> letters, string[][] lists, int[]?[] sorted, int wordCount, string? problem, string? remarks)
    {
        _letters = letters;
        _lists = lists;
        _sorted = sorted;
        _wordCount = wordCount;
        Problem = problem;
        _remarks = remarks;
    }

    /// <summary>An index without entries: no word can be filed in it or looked up.</summary>
    public static WordIndex None { get; } = Lists("");

    /// <summary>
    /// Why the list cannot be played with, in a few plain words ("it holds no words"); null when it can. A list
    /// that files no word, or whose lines end in carriage returns alone, would accept nothing.
    /// </summary>
    public string? Problem { get; }

    /// <summary>The number of lists: one for every pair of letters of the alphabet.</summary>
    public int ListCount => _lists.Length;

    /// <summary>An empty list for every pair of letters of <paramref name="alphabet"/>, first letters in its order.</summary>
    public static WordIndex Lists(string alphabet)
    {
        var letters = new Dictionary<char, int>(alphabet.Length);
        foreach (var letter in alphabet)
        {
            letters.Add(letter, letters.Count);
        }

        var lists = new string[letters.Count * letters.Count][];
        Array.Fill(lists, []);
        return new WordIndex(letters, lists, new int[]?[lists.Length], 0, NoWords, null);
    }

    /// <summary>An index of no words for a list that could not be read: <paramref name="reason"/> is its problem.</summary>
    public static WordIndex Unreadable(string alphabet, string reason)
    {
        var empty = Lists(alphabet);
        return new WordIndex(empty._letters, empty._lists, empty._sorted, 0, reason, null);
    }

    /// <summary>
    /// A new index: this one's words, then every line of <paramref name="text"/> (split at line feeds),
    /// lower-cased and without trailing white space. Lines shorter than two characters are skipped; so are
    /// lines that hold a NUL or a character that was not valid text (U+FFFD), and lines that do not start with
    /// two letters of the alphabet, which are counted for the log.
    /// </summary>
    public WordIndex Filed(string text)
    {
        // The first walk counts the words of each list, so that the second files them into arrays of their
        // final size: no list grows, and a list the text adds nothing to keeps this index's arrays.
        var notText = new SkippedLines("is not text (a NUL byte or invalid UTF-8)", "are not text (NUL bytes or invalid UTF-8)", quoted: false);
        var notLetters = new SkippedLines("does not start with two letters of the alphabet", "do not start with two letters of the alphabet", quoted: true);
        var added = new int[_lists.Length];
        var counting = new WordLines(text, _letters, notText, notLetters);
        var addedCount = 0;
        while (counting.Next())
        {
            added[counting.Pair]++;
            addedCount++;
        }

        var lists = (string[][])_lists.Clone();
        var sorted = (int[]?[])_sorted.Clone();
        var next = new int[lists.Length];
        for (var pair = 0; pair < lists.Length; pair++)
        {
            if (added[pair] > 0)
            {
                lists[pair] = new string[_lists[pair].Length + added[pair]];
                _lists[pair].CopyTo(lists[pair], 0);
                next[pair] = _lists[pair].Length;
            }
        }

        var filing = new WordLines(text, _letters);
        while (filing.Next())
        {
            lists[filing.Pair][next[filing.Pair]++] = string.Create(filing.Piece.Length, filing.Piece, static (word, piece) => piece.ToLowerInvariant(word));
        }

        for (var pair = 0; pair < lists.Length; pair++)
        {
            if (added[pair] > 0)
            {
                sorted[pair] = OrdinalOrder(lists[pair]);
            }
        }

        var wordCount = _wordCount + addedCount;
        var problem = wordCount == 0 ? NoWords
            : EndsLinesInCarriageReturnsOnly(text) ? "its lines end in carriage returns only"
            : null;
        string[] remarks = [.. new[] { notText.Describe(), notLetters.Describe() }.OfType<string>()];
        return new WordIndex(_letters, lists, sorted, wordCount, problem, remarks.Length == 0 ? null : string.Join("; ", remarks));
    }

    /// <summary>
    /// Whether <paramref name="word"/> is filed, compared character by character (callers pass lower-case
    /// words). A word that does not start with two letters of the alphabet has no list: asking for it is a
    /// fault of the caller.
    /// </summary>
    /// <exception cref="ArgumentException">The word does not start with two letters of the alphabet.</exception>
    public bool Holds(string word)
    {
        if (word.Length < 2 || !_letters.TryGetValue(word[0], out var first) || !_letters.TryGetValue(word[1], out var second))
        {
            throw new ArgumentException(
                $"cannot look up \"{word}\": it does not start with two letters of the alphabet", nameof(word));
        }

        var pair = (first * _letters.Count) + second;
        return Search(_lists[pair], _sorted[pair], word);
    }

    /// <summary>The words filed under <paramref name="first"/> and <paramref name="second"/>, in the order of the text.</summary>
    /// <exception cref="KeyNotFoundException">A character is not a letter of the alphabet.</exception>
    public IReadOnlyList<string> WordsUnder(char first, char second) =>
        Array.AsReadOnly(_lists[(_letters[first] * _letters.Count) + _letters[second]]);

    /// <summary>
    /// The one log line about the list named <paramref name="listName"/> (or "word list" alone): why it cannot
    /// be used and what its build skipped; null when it can be used and nothing was skipped.
    /// </summary>
    public string? Describe(string? listName)
    {
        var list = listName is null ? "word list" : $"word list '{listName}'";
        if (Problem is not null)
        {
            return $"{list} cannot be used: {Problem}" + (_remarks is null ? "" : "; " + _remarks);
        }

        return _remarks is null ? null : $"{list}: {_remarks}";
    }

    // Binary search of a list in ordinal order, through order where that is not the list's own. Every word
    // of a list starts with the same two characters, so the comparisons start after them.
    private static bool Search(string[] list, int[]? order, string word)
    {
        var rest = word.AsSpan(2);
        var low = 0;
        var high = list.Length - 1;
        while (low <= high)
        {
            var middle = low + ((high - low) / 2);
            var comparison = list[order is null ? middle : order[middle]].AsSpan(2).SequenceCompareTo(rest);
            if (comparison == 0)
            {
                return true;
            }

            if (comparison < 0)
            {
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        return false;
    }

    // The places of the words of list in ordinal order; null when that is the list's own order.
    private static int[]? OrdinalOrder(string[] list)
    {
        var inOrder = true;
        for (var i = 1; i < list.Length && inOrder; i++)
        {
            inOrder = string.CompareOrdinal(list[i - 1], list[i]) <= 0;
        }

        if (inOrder)
        {
            return null;
        }

        var order = new int[list.Length];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        Array.Sort(order, (a, b) => string.CompareOrdinal(list[a], list[b]));
        return order;
    }

    // Without a line feed, carriage returns inside the text (not just at its end) are where its lines end.
    private static bool EndsLinesInCarriageReturnsOnly(string text) =>
        !text.Contains('\n') && text.AsSpan().TrimEnd().Contains('\r');
}
