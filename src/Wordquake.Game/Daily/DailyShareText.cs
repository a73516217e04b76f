using System.Text;
using Wordquake.Game.WordMaker;
using Wordquake.Platform.Text;

namespace Wordquake.Game.Daily;

/// <summary>
/// The text a finished daily game shares: the game, the date, the words found of the findable ones, the points,
/// the length of the longest word found and a grid of the tiles the found words used. It names no word, so it
/// gives nothing of the board away.
/// </summary>
public static class DailyShareText
{
    public const int MaxLength = 280;

    public const char Used = '#';
    public const char Unused = '.';

    /// <summary>The text; <paramref name="used"/> says of each tile, row by row, whether a found word used it.</summary>
    public static string Of(DateOnly date, int found, int findable, float points, int longest, IReadOnlyList<bool> used, bool ownList)
    {
        var text = new StringBuilder();
        text.Append("Wordquake Word Maker Daily ").Append(DailyDate.Text(date)).Append('\n');
        text.Append($"{found}/{findable} words, {TextForms.Of(points)} points\n");
        text.Append(longest > 0 ? $"Longest word: {longest} letters\n" : "No word found\n");
        for (var r = 0; r < BoardDealer.Rows; r++)
        {
            for (var c = 0; c < BoardDealer.Columns; c++)
            {
                text.Append(used[(r * BoardDealer.Columns) + c] ? Used : Unused);
            }
            text.Append('\n');
        }
        if (ownList)
        {
            text.Append("Played on my own word list\n");
        }
        return text.ToString().TrimEnd('\n');
    }
}
