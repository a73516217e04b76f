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

    // Every word filed, list after list, each list in the order of the text, packed end to end in one block of
    // characters: word w is _chars from _offsets[w] up to _offsets[w + 1], and list p is the words from
    // _starts[p] up to _starts[p + 1]. The index keeps them for a whole run: one block holds them in less than
    // half the memory of a string for each word.
    private readonly char[] _chars;
    private readonly int[] _offsets;
    private readonly int[] _starts;

    // The lookup table of the distinct words, filled on a worker so that a start that needs only the lists (to
    // deal a board) does not wait for it; see WordSlots.
    private readonly Task<uint[]> _slots;

    // What the build skipped, for the log; null when there is nothing to say.
    private readonly string? _remarks;

    private WordIndex(Dictionary<char, int> letters, char[] chars, int[] offsets, int[] starts, Task<uint[]> slots, string? problem, int lines = 0, int skipped = 0, string? remarks = null)
    {
        _letters = letters;
        _chars = chars;
        _offsets = offsets;
        _starts = starts;
        _slots = slots;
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
    public int ListCount => _starts.Length - 1;

    /// <summary>The words filed, repeats included.</summary>
    public int WordCount => _offsets.Length - 1;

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

        return new WordIndex(letters, [], [0], new int[(letters.Count * letters.Count) + 1], Task.FromResult(WordSlots.Of([], [0])), NoWords);
    }

    /// <summary>An index of no words for a list that could not be read: <paramref name="reason"/> is its problem.</summary>
    public static WordIndex Unreadable(string alphabet, string reason)
    {
        var empty = Lists(alphabet);
        return new WordIndex(empty._letters, empty._chars, empty._offsets, empty._starts, empty._slots, reason);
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

        // A first walk counts each list's new words and characters, so that the second can write every word,
        // lower-cased, straight into its place: after this index's words of the same list, in one block of the
        // final size. A list's words stay in the order of the text.
        var listCount = ListCount;
        var addedWords = new int[listCount];
        var addedChars = new int[listCount];
        var counting = new WordLines(text, _letters, skipped);
        while (counting.Next())
        {
            addedWords[counting.Pair]++;
            addedChars[counting.Pair] += counting.Piece.Length;
        }

        var wordCount = WordCount + addedWords.Sum();
        var chars = new char[_chars.Length + addedChars.Sum()];
        var offsets = new int[wordCount + 1];
        var starts = new int[listCount + 1];
        var nextWord = addedWords; // each list's next free word, once its earlier words are in
        var nextChar = addedChars; // and the place of that word's first character
        var charsBefore = 0;
        for (var pair = 0; pair < listCount; pair++)
        {
            var (from, to) = (_starts[pair], _starts[pair + 1]);
            var (charFrom, charTo) = (_offsets[from], _offsets[to]);
            Array.Copy(_chars, charFrom, chars, charsBefore, charTo - charFrom);
            for (var word = from; word < to; word++)
            {
                offsets[starts[pair] + word - from] = _offsets[word] - charFrom + charsBefore;
            }
            starts[pair + 1] = starts[pair] + (to - from) + addedWords[pair];
            var listChars = charTo - charFrom + addedChars[pair];
            nextWord[pair] = starts[pair] + (to - from);
            nextChar[pair] = charsBefore + charTo - charFrom;
            charsBefore += listChars;
        }

        var placing = new WordLines(text, _letters);
        while (placing.Next())
        {
            var pair = placing.Pair;
            offsets[nextWord[pair]++] = nextChar[pair];
            nextChar[pair] += placing.Piece.ToLowerInvariant(chars.AsSpan(nextChar[pair]));
        }

        offsets[wordCount] = chars.Length;
        var problem = wordCount == 0 ? NoWords
            : EndsLinesInCarriageReturnsOnly(text) ? "its lines end in carriage returns only"
            : null;
        var slots = Task.Run(() => WordSlots.Of(chars, offsets));
        return new WordIndex(_letters, chars, offsets, starts, slots, problem, Lines + counting.LineNumber, Skipped + skipped.Total, skipped.Describe());
    }

    /// <summary>
    /// Whether <paramref name="word"/> is filed, compared character by character (callers pass lower-case
    /// words). A word that does not start with two letters of the alphabet has no list: asking for it is a
    /// fault of the caller.
    /// </summary>
    /// <exception cref="ArgumentException">The word does not start with two letters of the alphabet.</exception>
    public bool Holds(string word)
    {
        // A word found starts with two letters: only a miss needs to know whether it could have been filed.
        if (WordSlots.Find(_slots.GetAwaiter().GetResult(), _chars, _offsets, word))
        {
            return true;
        }

        if (word.Length < 2 || !_letters.ContainsKey(word[0]) || !_letters.ContainsKey(word[1]))
        {
            throw new ArgumentException(
                $"cannot look up \"{word}\": it does not start with two letters of the alphabet", nameof(word));
        }

        return false;
    }

    /// <summary>The words filed under <paramref name="first"/> and <paramref name="second"/>, in the order of the text, made afresh on each call.</summary>
    /// <exception cref="KeyNotFoundException">A character is not a letter of the alphabet.</exception>
    public IReadOnlyList<string> WordsUnder(char first, char second) =>
        List((_letters[first] * _letters.Count) + _letters[second]);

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

    /// <summary>The lines of the text that file a word, each with its list as this index numbers them.</summary>
    internal WordLines LinesOf(string text) => new(text, _letters);

    private string[] List(int pair)
    {
        var words = new string[_starts[pair + 1] - _starts[pair]];
        for (var i = 0; i < words.Length; i++)
        {
            var word = _starts[pair] + i;
            words[i] = new string(_chars, _offsets[word], _offsets[word + 1] - _offsets[word]);
        }
        return words;
    }

    // Without a line feed, carriage returns inside the text (not just at its end) are where its lines end.
    private static bool EndsLinesInCarriageReturnsOnly(string text) =>
        !text.Contains('\n') && text.AsSpan().TrimEnd().Contains('\r');
}
