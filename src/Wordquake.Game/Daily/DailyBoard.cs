using Wordquake.Game.WordMaker;
using Wordquake.Game.Words;
using Wordquake.Platform.Core;

namespace Wordquake.Game.Daily;

/// <summary>
/// A date's Word Maker board, the same on every machine: dealt by Word Maker's own deal from the date's seed.
/// The first deal and its re-deals draw from one stream of the seed, the Shuffle presses from another, so the
/// same presses give every player the same boards. No word list takes part.
/// </summary>
public static class DailyBoard
{
    private const ulong DealStream = 0;
    private const ulong ShuffleStream = 1;

    public static IRandomSource Deal(DateOnly date) => new StableRandom(DailySeed.Of(date), DealStream);

    public static IRandomSource Shuffles(DateOnly date) => new StableRandom(DailySeed.Of(date), ShuffleStream);

    /// <summary>The date's first board from a bag of tiles, its sixteen letters row by row.</summary>
    public static string Letters(DateOnly date, string bag) => BoardDealer.DealLetters(Deal(date), bag);

    /// <summary>How many words of the list the board's letters spell under Word Maker's rules.</summary>
    public static int Findable(string letters, WordTree tree)
    {
        Span<int> tiles = stackalloc int[26];
        foreach (var letter in letters)
        {
            tiles[letter - 'A']++;
        }
        return BoardWords.Playable(tiles, tree, WordLists.Alphabet).Count;
    }

    /// <summary>The sixteen letters as the four rows of the board, top down.</summary>
    public static IReadOnlyList<string> Rows(string letters) =>
        [.. Enumerable.Range(0, BoardDealer.Rows).Select(r => letters.Substring(r * BoardDealer.Columns, BoardDealer.Columns))];
}
