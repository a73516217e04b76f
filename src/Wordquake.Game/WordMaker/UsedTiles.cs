using Wordquake.Game.Shared;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.WordMaker;

/// <summary>
/// Dims, for each letter, as many of its tiles on the board as the current word has used, so the player sees
/// what is left. It only reads the letter counters: a tile stays where it is and can still be pressed.
/// </summary>
public sealed class UsedTiles : Component
{
    public spellWord? Game;

    private readonly int[] _onBoard = new int[26];
    private readonly int[] _dimmed = new int[26];

    protected override void Update()
    {
        var game = Need(Game);
        var tiles = Need(game.drop).Owner.Children;
        Array.Clear(_onBoard);
        Array.Clear(_dimmed);
        foreach (var tile in tiles)
        {
            if (Letter(tile) is { } i)
            {
                _onBoard[i]++;
            }
        }
        foreach (var tile in tiles)
        {
            if (Letter(tile) is not { } i)
            {
                continue;
            }
            var used = _onBoard[i] - (int)game.LettersLeft((char)('A' + i));
            var dim = _dimmed[i] < used;
            if (dim)
            {
                _dimmed[i]++;
            }
            Look(tile, dim);
        }
    }

    private static int? Letter(SceneObject tile) =>
        tile.ActiveInHierarchy && tile.Tag is [var c and >= 'A' and <= 'Z'] ? c - 'A' : null;

    private static void Look(SceneObject tile, bool dim)
    {
        if (tile.GetComponent<Panel>() is { } panel)
        {
            panel.Color = dim ? Theme.TileUsed : Theme.Tile;
        }
        var text = dim ? Theme.TileTextUsed : Theme.TileText;
        if (tile.GetComponent<Label>() is { } letter)
        {
            letter.Color = text;
        }
        foreach (var child in tile.Children)
        {
            if (child.GetComponent<Label>() is { } points)
            {
                points.Color = text;
            }
        }
    }
}
