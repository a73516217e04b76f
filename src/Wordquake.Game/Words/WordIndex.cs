using System.Buffers;

namespace Wordquake.Game.Words;

/// <summary>
/// The words of a word list, filed under their first character and, inside that, their second, in the order
/// of the text; read-only once built, so one index can serve every tree and scene of a run. It also says
/// whether the list can be played with at all (<see cref="Problem"/>) and what its build skipped.
/// </summary>
public sealed class WordIndex
{
    private const string NoWords = "it holds no words";

    private readonly string _alphabet;
    private readonly Dictionary<char, Dictionary<char, List<string>>> _lists;

    // The same words as the lists, for lookups: scanning the lists (2,500 words under "co")
    // measured about a hundred times slower than a hash lookup, and the lists keep the text's order.
    private readonly HashSet<string> _filed;

    // Every pair of these has a list: a lookup checks its limits here, without the two maps.
    private readonly SearchValues<char> _letters;

    // What the build skipped, for the log; null when there is nothing to say.
    private readonly string? _remarks;

    private WordIndex(string alphabet, Dictionary<char, Dictionary<char, List<string>>> lists, HashSet<string> filed, string? problem, string? remarks)
    {
        _alphabet = alphabet;
        _lists = lists;
        _filed = filed;
        _letters = SearchValues.Create(alphabet);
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
    public int ListCount => _lists.Values.Sum(seconds => seconds.Count);

    /// <summary>An empty list for every pair of letters of <paramref name="alphabet"/>, first letters in its order.</summary>
    public static WordIndex Lists(string alphabet)
    {
        var lists = new Dictionary<char, Dictionary<char, List<string>>>(alphabet.Length);
        foreach (var first in alphabet)
        {
            lists.Add(first, new Dictionary<char, List<string>>(alphabet.Length));
        }

        foreach (var seconds in lists.Values)
        {
            foreach (var letter in alphabet)
            {
                seconds.Add(letter, []);
            }
        }

        return new WordIndex(alphabet, lists, [], NoWords, null);
    }

    /// <summary>An index of no words for a list that could not be read: <paramref name="reason"/> is its problem.</summary>
    public static WordIndex Unreadable(string alphabet, string reason)
    {
        var empty = Lists(alphabet);
        return new WordIndex(alphabet, empty._lists, empty._filed, reason, null);
    }

    /// <summary>
    /// A new index: this one's words, then every line of <paramref name="text"/> (split at line feeds),
    /// lower-cased and without trailing white space. Lines shorter than two characters are skipped; so are
    /// lines that hold a NUL or a character that was not valid text (U+FFFD), and lines that do not start with
    /// two letters of the alphabet, which are counted for the log.
    /// </summary>
    public WordIndex Filed(string text)
    {
        var lists = new Dictionary<char, Dictionary<char, List<string>>>(_lists.Count);
        foreach (var (first, seconds) in _lists)
        {
            var copies = new Dictionary<char, List<string>>(seconds.Count);
            foreach (var (second, list) in seconds)
            {
                copies.Add(second, [.. list]);
            }
            lists.Add(first, copies);
        }

        var filed = new HashSet<string>(_filed);
        filed.EnsureCapacity(filed.Count + text.AsSpan().Count('\n') + 1);
        var notText = new SkippedLines("is not text (a NUL byte or invalid UTF-8)", "are not text (NUL bytes or invalid UTF-8)", quoted: false);
        var notLetters = new SkippedLines("does not start with two letters of the alphabet", "do not start with two letters of the alphabet", quoted: true);
        var lowered = new char[64];
        var lineNumber = 0;
        var start = 0;
        var firstOfPair = '\0';
        var secondOfPair = '\0';
        List<string>? pairList = null;
        while (start <= text.Length)
        {
            lineNumber++;
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }

            // Trimming before lower-casing gives the same piece: no character changes between
            // white space and not when lower-cased, and invariant lower-casing keeps the length.
            var piece = text.AsSpan(start, end - start).TrimEnd();
            start = end + 1;
            if (piece.ContainsAny('\0', '\uFFFD'))
            {
                notText.Count(lineNumber, piece);
                continue;
            }

            if (piece.Length < 2)
            {
                continue;
            }

            if (lowered.Length < piece.Length)
            {
                lowered = new char[piece.Length * 2];
            }

            var word = lowered.AsSpan(0, piece.Length);
            piece.ToLowerInvariant(word);

            // A sorted list files long runs of words under one pair: keep the last pair's list.
            if (pairList is null || word[0] != firstOfPair || word[1] != secondOfPair)
            {
                firstOfPair = word[0];
                secondOfPair = word[1];
                pairList = ListIn(lists, firstOfPair, secondOfPair);
            }

            if (pairList is null)
            {
                notLetters.Count(lineNumber, piece);
                continue;
            }

            string entry = new(word);
            pairList.Add(entry);
            filed.Add(entry);
        }

        var problem = filed.Count == 0 ? NoWords
            : EndsLinesInCarriageReturnsOnly(text) ? "its lines end in carriage returns only"
            : null;
        string[] remarks = [.. new[] { notText.Describe(), notLetters.Describe() }.OfType<string>()];
        return new WordIndex(_alphabet, lists, filed, problem, remarks.Length == 0 ? null : string.Join("; ", remarks));
    }

    /// <summary>
    /// Whether <paramref name="word"/> is filed, compared character by character (callers pass lower-case
    /// words). A word that does not start with two letters of the alphabet has no list: asking for it is a
    /// fault of the caller.
    /// </summary>
    /// <exception cref="ArgumentException">The word does not start with two letters of the alphabet.</exception>
    public bool Holds(string word)
    {
        if (word.Length < 2 || !_letters.Contains(word[0]) || !_letters.Contains(word[1]))
        {
            throw new ArgumentException(
                $"cannot look up \"{word}\": it does not start with two letters of the alphabet", nameof(word));
        }

        return _filed.Contains(word);
    }

    /// <summary>The words filed under <paramref name="first"/> and <paramref name="second"/>, in the order of the text.</summary>
    /// <exception cref="KeyNotFoundException">A character is not a letter of the alphabet.</exception>
    public IReadOnlyList<string> WordsUnder(char first, char second) => _lists[first][second].AsReadOnly();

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

    private static List<string>? ListIn(Dictionary<char, Dictionary<char, List<string>>> lists, char first, char second) =>
        lists.TryGetValue(first, out var seconds) && seconds.TryGetValue(second, out var list) ? list : null;

    // Without a line feed, carriage returns inside the text (not just at its end) are where its lines end.
    private static bool EndsLinesInCarriageReturnsOnly(string text) =>
        !text.Contains('\n') && text.AsSpan().TrimEnd().Contains('\r');
}
