using Wordquake.Platform.Assets;
using Wordquake.Platform.Core;
using Wordquake.Platform.Logging;

namespace Wordquake.Game.Words;

/// <summary>
/// The words the list accepts but the game never shows unless the player typed them: strong profanity, kept
/// so that a player who types it is not told NO!. Read once a run, as the word index is. A list that cannot
/// be read is logged once, and then no word of the word list is shown unasked at all.
/// </summary>
public sealed class UnshownWords
{
    // Null when the list could not be read.
    private readonly WordIndex? _words;

    private UnshownWords(WordIndex? words) => _words = words;

    public static UnshownWords Of(Engine engine, TextResource list) =>
        engine.Assets.Shared(list, "unshown words", resource => Read(resource, engine.Log));

    /// <summary>The words of <paramref name="text"/>, read as a word list.</summary>
    public static UnshownWords Of(string text) => new(WordIndex.Lists(WordLists.Alphabet).Filed(text));

    /// <summary>Whether the game keeps <paramref name="word"/>, a word of the list in lower case, from view.</summary>
    public bool Hides(string word) =>
        _words is null || (word.Length >= 2 && char.IsAsciiLetterLower(word[0]) && char.IsAsciiLetterLower(word[1]) && _words.Holds(word));

    private static UnshownWords Read(TextResource list, ILog log)
    {
        try
        {
            return Of(list.Read());
        }
        catch (TextResourceException e)
        {
            log.Write($"unshown words '{list.Name}' at {list.Path} cannot be used: {e.Reason}; no word of the list is shown unasked");
            return new(null);
        }
    }
}
