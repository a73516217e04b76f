using Wordquake.Game.Words;
using Wordquake.Platform.Core;

namespace Wordquake.Game.WordMaker;

/// <summary>
/// The game-over lines about the last board: how many of its words the player found, and the longest ones
/// missed, which the end screen lists under their heading. Worked out once, at the end, from the tiles shown
/// under the board, which stay there while the board is hidden.
/// </summary>
public static class BoardSummary
{
    private const int MissedShown = 5;

    /// <summary>The lines and the missed words, with the numbers of the first: the words found that the last board spells, of all it spells.</summary>
    public static (string Found, string MissedHeading, List<string> Missed, int FoundOnBoard, int Findable) Of(SceneObject board, WordTree tree, string alphabet, FoundWords found, UnshownWords unshown)
    {
        Span<int> tiles = stackalloc int[26];
        foreach (var tile in board.Children)
        {
            if (tile.ActiveSelf && tile.Tag is [>= 'A' and <= 'Z'])
            {
                tiles[tile.Tag[0] - 'A']++;
            }
        }

        var playable = BoardWords.Playable(tiles, tree, alphabet);
        // Words found on an earlier board (before a Shuffle) are listed too, so the line says both counts
        // whenever they differ.
        var onBoard = found.CountAmong(playable);
        var foundLine = found.Words.Count == onBoard
            ? $"You found {onBoard} of the board's {Words(playable.Count)}"
            : $"You found {Words(found.Words.Count)}, {onBoard} of the last board's {playable.Count}";
        // Missed words that may not be shown leave the list short, or empty, but never claim a board found whole.
        var missed = BoardWords.LongestMissed(playable, found.Words, MissedShown, unshown);
        var heading = onBoard == playable.Count ? "You found every word of the board!"
            : missed.Count == 0 ? ""
            : "Longest words missed:";
        return (foundLine, heading, missed, onBoard, playable.Count);
    }

    private static string Words(int count) => count == 1 ? "1 word" : $"{count} words";
}
