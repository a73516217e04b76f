using Wordquake.Game.Shared;
using Wordquake.Platform.Logging;

namespace Wordquake.Game.Words;

/// <summary>
/// The in-memory index of the word list: every word is filed under its first character and,
/// inside that, its second character, in the order of the text. Only words whose first two
/// characters are letters of the tree's alphabet can be filed or looked up. The words live in a
/// read-only <see cref="WordIndex"/>, which a tree builds itself or is handed ready-built by
/// <see cref="Use"/>, so many trees can share one list.
/// </summary>
[DesignName]
public sealed class WordTree
{
    private WordIndex _index = WordIndex.None;

    /// <summary>The words the tree looks up in.</summary>
    public WordIndex Index => _index;

    /// <summary>The number of lists: one for every pair of letters of the alphabet.</summary>
    public int ListCount => _index.ListCount;

    /// <summary>Gives the tree an empty list for every pair of letters of <paramref name="alphabet"/>.</summary>
    [DesignName]
    public void buildTree(string alphabet) => _index = WordIndex.Lists(alphabet);

    /// <summary>
    /// Files every line of <paramref name="text"/> (split at line feeds), lower-cased and without
    /// trailing white space, after the words filed before. Lines shorter than two characters are
    /// skipped; so are lines that are not text (a NUL byte, invalid UTF-8) and lines that do not
    /// start with two letters of the alphabet, which are counted and reported in one log line, as is
    /// a list that cannot be used (<see cref="WordIndex.Problem"/>).
    /// </summary>
    [DesignName]
    public void loadWords(string text, ILog? log = null)
    {
        _index = _index.Filed(text);
        if (log is not null && _index.Describe(null) is { } line)
        {
            log.Write(line);
        }
    }

    /// <summary>Takes an index built once for the run, in place of <see cref="buildTree"/> and <see cref="loadWords"/>.</summary>
    public void Use(WordIndex index) => _index = index;

    /// <summary>
    /// Whether <paramref name="word"/> is filed, compared character by character (callers pass
    /// lower-case words). A word that does not start with two letters of the alphabet has no
    /// list: asking for it is a fault of the caller.
    /// </summary>
    /// <exception cref="ArgumentException">The word does not start with two letters of the alphabet.</exception>
    [DesignName]
    public bool hasWord(string word) => _index.Holds(word);

    /// <summary>The words filed under <paramref name="first"/> and <paramref name="second"/>, in the order of the text.</summary>
    /// <exception cref="KeyNotFoundException">A character is not a letter of the alphabet.</exception>
    public IReadOnlyList<string> WordsUnder(char first, char second) => _index.WordsUnder(first, second);
}
