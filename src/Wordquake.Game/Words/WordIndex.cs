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

    // The distinct words, for a lookup: filling a set costs a fraction of sorting the lists, and it is filled on
    // a worker, so a start that needs only the lists (to deal a board) does not wait for it.
    private readonly Task<HashSet<string>> _words;

    private readonly int _wordCount;

    // What the build skipped, for the log; null when there is nothing to say.
    private readonly string? _remarks;

    private WordIndex(Dictionary<char, int> letters, string[][] lists, Task<HashSet<string>> words, int wordCount, string? problem, int lines = 0, int skipped = 0, string? remarks = null)
    {
        _letters = letters;
        _lists = lists;
        _words = words;
        _wordCount = wordCount;
        Problem = problem;
        Lines = lines;
        Skipped = skipped;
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

    /// <summary>The words filed, repeats included.</summary>
    public int WordCount => _wordCount;

    /// <summary>The lines of the texts filed.</summary>
    public int Lines { get; }

    /// <summary>The lines of the texts filed that filed no word, for whatever reason.</summary>
    public int Skipped { get; }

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
        return new WordIndex(letters, lists, Task.FromResult(new HashSet<string>(StringComparer.Ordinal)), 0, NoWords);
    }

    /// <summary>An index of no words for a list that could not be read: <paramref name="reason"/> is its problem.</summary>
    public static WordIndex Unreadable(string alphabet, string reason)
    {
        var empty = Lists(alphabet);
        return new WordIndex(empty._letters, empty._lists, empty._words, 0, reason);
    }

    /// <summary>
    /// A new index: this one's words, then every line of <paramref name="text"/> (split at line feeds),
    /// lower-cased and without trailing white space. Lines shorter than two characters, lines that hold a NUL
    /// or a character that was not valid text (U+FFFD), and lines that do not start with two letters of the
    /// alphabet are skipped, and counted in <paramref name="skipped"/> when one is given.
    /// </summary>
    public WordIndex Filed(string text, SkipTally? skipped = null)
    {
        skipped ??= new SkipTally();

        // One walk makes the words in the order of the text, each with its list; they are then dealt into
        // arrays of each list's final size, so no list grows, and a list the text adds nothing to keeps this
        // index's array. A text has no more words than lines.
        var most = text.AsSpan().Count('\n') + 1;
        var inOrder = new string[most];
        var pairs = new int[most];
        var added = new int[_lists.Length];
        var walk = new WordLines(text, _letters, skipped);
        var addedCount = 0;
        while (walk.Next())
        {
            inOrder[addedCount] = string.Create(walk.Piece.Length, walk.Piece, static (word, piece) => piece.ToLowerInvariant(word));
            pairs[addedCount++] = walk.Pair;
            added[walk.Pair]++;
        }

        var lists = (string[][])_lists.Clone();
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

        for (var i = 0; i < addedCount; i++)
        {
            lists[pairs[i]][next[pairs[i]]++] = inOrder[i];
        }

        var wordCount = _wordCount + addedCount;
        var problem = wordCount == 0 ? NoWords
            : EndsLinesInCarriageReturnsOnly(text) ? "its lines end in carriage returns only"
            : null;
        var words = Task.Run(() => Distinct(lists, wordCount));
        return new WordIndex(_letters, lists, words, wordCount, problem, Lines + walk.LineNumber, Skipped + skipped.Total, skipped.Describe());
    }

    /// <summary>
    /// Whether <paramref name="word"/> is filed, compared character by character (callers pass lower-case
    /// words). A word that does not start with two letters of the alphabet has no list: asking for it is a
    /// fault of the caller.
    /// </summary>
    /// <exception cref="ArgumentException">The word does not start with two letters of the alphabet.</exception>
    public bool Holds(string word)
    {
        if (word.Length < 2 || !_letters.ContainsKey(word[0]) || !_letters.ContainsKey(word[1]))
        {
            throw new ArgumentException(
                $"cannot look up \"{word}\": it does not start with two letters of the alphabet", nameof(word));
        }

        return _words.GetAwaiter().GetResult().Contains(word);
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

    /// <summary>The lines of the text filed in this index's own order, with why each other line is skipped.</summary>
    internal WordLines LinesOf(string text) => new(text, _letters);

    private static HashSet<string> Distinct(string[][] lists, int wordCount)
    {
        var words = new HashSet<string>(wordCount, StringComparer.Ordinal);
        foreach (var list in lists)
        {
            words.UnionWith(list);
        }
        return words;
    }

    // Without a line feed, carriage returns inside the text (not just at its end) are where its lines end.
    private static bool EndsLinesInCarriageReturnsOnly(string text) =>
        !text.Contains('\n') && text.AsSpan().TrimEnd().Contains('\r');
}
