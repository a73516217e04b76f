namespace Wordquake.Game.Shared;

/// <summary>
/// The names the history files each game's records under, as the command line's --game takes them. A game
/// of its own keeps a history of its own, even one that files its result for the bests with another.
/// </summary>
public static class HistoryGames
{
    public const string LetterDrop = "letter-drop";
    public const string WordMaker = "word-maker";
    public const string WordCatch = "word-catch";

    /// <summary>Each game's name and title, in the order the Progress panel shows them.</summary>
    public static readonly IReadOnlyList<(string Name, string Title, bool Words)> All =
    [
        (LetterDrop, "Letter Drop", false),
        (WordMaker, "Word Maker", true),
        (WordCatch, "Word Catch", true),
    ];
}
