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
    public const int Tiles = Rows * Columns;

    /// <summary>
    /// Deals the tiles row by row as shown children of <paramref name="board"/>, adds the vowels of the examined
    /// tiles to <paramref name="tally"/> and then counts the different vowels into it.
    /// </summary>
    public static VowelTally DealAndJudge(Scene scene, IRandomSource random, SceneObject[] templates, SceneObject board, VowelTally tally)
    {
        var drawn = Draw(random, templates.Length);
        var row = new SceneObject[Columns];
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                row[c] = scene.Instantiate(templates[drawn[(r * Columns) + c]], Position(r, c), 0);
                row[c].SetParent(board, keepWorldPosition: false);
            }

            foreach (var tile in row)
            {
                tile.SetActive(true);
            }
        }

        return Judge(drawn.Select(i => templates[i].Tag).ToArray(), tally);
    }

    /// <summary>
    /// The letters of the board that <paramref name="random"/> deals from a bag of one template per letter of
    /// <paramref name="bag"/>, dealt again until it passes: the same draws the scene makes, without a scene.
    /// </summary>
    public static string DealLetters(IRandomSource random, string bag)
    {
        while (true)
        {
            var letters = Draw(random, bag.Length).Select(i => bag[i].ToString()).ToArray();
            if (Judge(letters, default).Passes)
            {
                return string.Concat(letters);
            }
        }
    }

    /// <summary>Which of <paramref name="templates"/> templates each tile is, row by row: one draw a tile.</summary>
    private static int[] Draw(IRandomSource random, int templates)
    {
        var drawn = new int[Tiles];
        for (var i = 0; i < Tiles; i++)
        {
            drawn[i] = random.Range(0, templates);
        }
        return drawn;
    }

    /// <summary>Adds the vowels of the tiles' tags, row by row, then counts the different ones.</summary>
    private static VowelTally Judge(string[] tags, VowelTally tally)
    {
        for (var r = 0; r < Rows; r++)
        {
            // The second column never counts towards the vowels.
            var first = r * Columns;
            tally = tally.With(tags[first]).With(tags[first + 2]).With(tags[first + 3]);
        }
        return tally.WithDifferentCounted();
    }

    /// <summary>A tile's place under the board: 60 apart, from (-90, 325) at the top left to (90, 145).</summary>
    private static Vector3 Position(int row, int column) => new(-90 + (60 * column), 325 - (60 * row), 0);

    /// <summary>Which tile of the board, row by row from 0, lies at a place under the board.</summary>
    public static int TileAt(Vector3 position)
    {
        var column = Math.Clamp((int)MathF.Round((position.X + 90) / 60), 0, Columns - 1);
        var row = Math.Clamp((int)MathF.Round((325 - position.Y) / 60), 0, Rows - 1);
        return (row * Columns) + column;
    }
}
