using System.Buffers;
using Wordquake.Game.Shared;
using Wordquake.Platform.Logging;

namespace Wordquake.Game.Words;

/// <summary>
/// The in-memory index of the word list: every word is filed under its first character and,
/// inside that, its second character, in the order of the text. Only words whose first two
/// characters are letters of the tree's alphabet can be filed or looked up.
/// </summary>
[DesignName]
public sealed class WordTree
{
    private readonly Dictionary<char, Dictionary<char, List<string>>> _tree = [];

    // The same words as the lists, for lookups: scanning the lists (2,500 words under "co")
    // measured about a hundred times slower than a hash lookup, and the lists keep the text's order.
    private readonly HashSet<string> _filed = [];

    // Every pair of these has a list: a lookup checks its limits here, without the two maps.
    private SearchValues<char> _letters = SearchValues.Create("");

    /// <summary>Gives the tree an empty list for every pair of letters of <paramref name="alphabet"/>.</summary>
    [DesignName]
    public void buildTree(string alphabet)
    {
        _letters = SearchValues.Create(alphabet);
        foreach (var first in alphabet)
        {
            _tree.Add(first, new Dictionary<char, List<string>>(alphabet.Length));
        }

        foreach (var second in _tree.Values)
        {
            foreach (var letter in alphabet)
            {
                second.Add(letter, []);
            }
        }
    }

    /// <summary>
    /// Files every line of <paramref name="text"/> (split at line feeds), lower-cased and without
    /// trailing white space. Lines shorter than two characters are skipped; so are lines that do
    /// not start with two letters of the alphabet, which are counted and reported in one log line.
    /// </summary>
    [DesignName]
    public void loadWords(string text, ILog? log = null)
    {
        _filed.EnsureCapacity(_filed.Count + text.AsSpan().Count('\n') + 1);
        var lowered = new char[64];
        var skipped = 0;
        var firstSkippedLine = 0;
        var firstSkipped = "";
        var lineNumber = 0;
        var start = 0;
        var first = '\0';
        var second = '\0';
        List<string>? list = null;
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
            if (list is null || word[0] != first || word[1] != second)
            {
                first = word[0];
                second = word[1];
                list = ListFor(first, second);
            }

            if (list is null)
            {
                if (skipped++ == 0)
                {
                    firstSkippedLine = lineNumber;
                    firstSkipped = piece.ToString();
                }

                continue;
            }

            string filed = new(word);
            list.Add(filed);
            _filed.Add(filed);
        }

        if (skipped > 0)
        {
            var lines = skipped == 1 ? "1 line that does" : $"{skipped} lines that do";
            log?.Write($"word list: skipped {lines} not start with two letters of the alphabet; "
                + $"the first is line {firstSkippedLine}: \"{firstSkipped}\"");
        }
    }

    private List<string>? ListFor(char first, char second) =>
        _tree.TryGetValue(first, out var seconds)
        && seconds.TryGetValue(second, out var list) ? list : null;

    /// <summary>
    /// Whether <paramref name="word"/> is filed, compared character by character (callers pass
    /// lower-case words). A word that does not start with two letters of the alphabet has no
    /// list: asking for it is a fault of the caller.
    /// </summary>
    /// <exception cref="ArgumentException">The word does not start with two letters of the alphabet.</exception>
    [DesignName]
    public bool hasWord(string word)
    {
        if (word.Length < 2 || !_letters.Contains(word[0]) || !_letters.Contains(word[1]))
        {
            throw new ArgumentException(
                $"cannot look up \"{word}\": it does not start with two letters of the alphabet", nameof(word));
        }

        return _filed.Contains(word);
    }

    /// <summary>The number of lists: one for every pair of letters of the alphabet.</summary>
    public int ListCount
    {
        get
        {
            var count = 0;
            foreach (var second in _tree.Values)
            {
                count += second.Count;
            }

            return count;
        }
    }

    /// <summary>The words filed under <paramref name="first"/> and <paramref name="second"/>, in the order of the text.</summary>
    /// <exception cref="KeyNotFoundException">A character is not a letter of the alphabet.</exception>
    public IReadOnlyList<string> WordsUnder(char first, char second) => _tree[first][second];
}
