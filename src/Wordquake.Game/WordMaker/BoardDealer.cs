using System.Numerics;
using Wordquake.Platform.Core;

namespace Wordquake.Game.WordMaker;

/// <summary>
/// Deals Word Maker's board, four rows of four copies of randomly drawn tile templates, and judges it by the
/// vowel rule: the board passes when two different vowels lie on its tiles in columns 1, 3 and 4.
/// </summary>
public static class BoardDealer
{
    public const int Rows = 4;
    public const int Columns = 4;

    /// <summary>
    /// Deals the tiles row by row as shown children of <paramref name="board"/>, adds the vowels of the examined
    /// tiles to <paramref name="tally"/> and then counts the different vowels into it.
    /// </summary>
    public static VowelTally DealAndJudge(Scene scene, GameRandom random, SceneObject[] templates, SceneObject board, VowelTally tally)
    {
        var row = new SceneObject[Columns];
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                var template = templates[random.Range(0, templates.Length)];
                row[c] = scene.Instantiate(template, Position(r, c), 0);
                row[c].SetParent(board, keepWorldPosition: false);
            }

            foreach (var tile in row)
            {
                tile.SetActive(true);
            }

            // The second column never counts towards the vowels.
            tally = tally.With(row[0].Tag).With(row[2].Tag).With(row[3].Tag);
        }

        return tally.WithDifferentCounted();
    }

    /// <summary>A tile's place under the board: 60 apart, from (-90, 325) at the top left to (90, 145).</summary>
    private static Vector3 Position(int row, int column) => new(-90 + (60 * column), 325 - (60 * row), 0);
}
