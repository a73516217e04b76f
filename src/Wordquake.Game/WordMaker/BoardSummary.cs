using System.Text;
using Wordquake.Game.Words;
using Wordquake.Platform.Core;

namespace Wordquake.Game.WordMaker;

/// <summary>
/// The two game-over lines about the last board: how many of its words the player found, and the longest
/// ones missed. Worked out once, at the end, from the tiles shown under the board, which stay there while
/// the board is hidden.
/// </summary>
public static class BoardSummary
{
    private const int MissedShown = 5;

    // Two lines of game-over text fit about 36 characters each at the list's font size.
    private const int LineWidth = 36;

    /// <summary>The two lines, with the numbers of the first: the words found that the last board spells, of all it spells.</summary>
    public static (string Found, string Missed, int FoundOnBoard, int Findable) Of(SceneObject board, WordTree tree, string alphabet, FoundWords found)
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
        var missed = BoardWords.LongestMissed(playable, found.Words, MissedShown);
        var missedLine = missed.Count == 0
            ? "You found every word of the board!"
            : "Longest words missed:\n" + Wrap(missed);
        return (foundLine, missedLine, onBoard, playable.Count);
    }

    private static string Words(int count) => count == 1 ? "1 word" : $"{count} words";

    private static string Wrap(List<string> words)
    {
        var text = new StringBuilder();
        var lineLength = 0;
        foreach (var w in words)
        {
            if (lineLength > 0 && lineLength + w.Length + 2 > LineWidth)
            {
                text.Append('\n');
                lineLength = 0;
            }
            else if (lineLength > 0)
            {
                text.Append(", ");
                lineLength += 2;
            }

            text.Append(w);
            lineLength += w.Length;
        }

        return text.ToString();
    }
}
