namespace Wordquake.Game.WordMaker;

/// <summary>
/// The words accepted in one game, in the order they were accepted, each filed with an empty map (the
/// end-of-game log writes both). It only grows: a re-deal keeps every word found on an earlier board.
/// </summary>
public sealed class FoundWords
{
    private readonly OrderedDictionary<string, Dictionary<string, List<string>>> _words = new(StringComparer.Ordinal);

    /// <summary>The words in the order they were accepted.</summary>
    public IReadOnlyList<string> Words => _words.Keys;

    /// <summary>The longest word found, the first of equally long ones; "" before any.</summary>
    public string Longest => Words.Aggregate("", (kept, word) => word.Length > kept.Length ? word : kept);

    public bool Contains(string word) => _words.ContainsKey(word);

    public void Add(string word) => _words.Add(word, []);

    /// <summary>The text of the map a word is filed with, as the log shows it: "{}".</summary>
    public string EntryText(string word) =>
        "{" + string.Join(", ", _words[word].Select(entry => entry.Key + ": [" + string.Join(", ", entry.Value) + "]")) + "}";

    /// <summary>How many of <paramref name="words"/> were found.</summary>
    public int CountAmong(IEnumerable<string> words) => words.Count(Contains);
}
