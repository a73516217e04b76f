using System.Numerics;
using Wordquake.Game.Catalog;
using Wordquake.Game.LetterDrop;
using Wordquake.Game.Shared;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Scenes;

/// <summary>
/// Letter Drop: the falling letters of <see cref="FallingLetterParts"/>, each scored by pressing its tile, its
/// key in the three rows below the floor, or its letter on the keyboard.
/// </summary>
public sealed class LetterDropScene : ISceneBuilder
{
    public string Name => SceneNames.LetterDrop;

    public void Build(Scene scene)
    {
        var kit = new SceneKit(scene);
        var root = kit.Canvas("LetterDrop");
        // Every way of playing a letter (its tile, its key, the keyboard) also lights its key.
        var flashes = new KeyFlash[SceneKit.Alphabet.Length];
        var (game, letters, tiles, _) = FallingLetterParts.PlayArea<numberCrunch>(kit, root, ["Nice!", "Brilliant!"], (tile, index, operation) =>
        {
            // A falling letter and a letter key are hit as they are pressed, as quickly as the player can.
            var button = tile.AddComponent<Button>().OnClick(() => KeyFlash.Play(tile, operation, flashes[index]));
            button.ClicksOnPress = true;
            button.Caption = tile.Name;
        });
        Action[] operations = [.. Enumerable.Range(0, letters.Length).Select(i => (Action)(() => KeyFlash.Play(tiles[i], letters[i], flashes[i])))];
        FallingLetterParts.Hud(kit, root, game);
        LetterKeys(kit, root, operations, flashes);
        var keys = FallingLetterParts.Ending(kit, root, game, GameCatalog.LetterDrop, ["Back to the menu in a moment"]);
        keys.Owner.AddComponent(TypedLetters.Calling(SceneKit.Alphabet, operations));
    }

    /// <summary>Three rows of on-screen letter keys below the floor, each row centred.</summary>
    private static void LetterKeys(SceneKit kit, SceneObject root, Action[] operations, KeyFlash[] flashes)
    {
        const int perRow = Theme.LetterKeysPerRow;
        for (var i = 0; i < operations.Length; i++)
        {
            var row = i / perRow;
            var inRow = Math.Min(perRow, operations.Length - row * perRow);
            var x = (i % perRow - (inRow - 1) / 2f) * Theme.LetterKeySpacing;
            var y = Theme.LetterKeyRowY - row * Theme.LetterKeyRowGap;
            var letter = SceneKit.Alphabet[i].ToString();
            var key = kit.Button("Key" + letter, root, new Vector2(x, y), Theme.LetterKeySize, letter, Theme.LetterKeyColor, operations[i]);
            key.ClicksOnPress = true;
            flashes[i] = key.Owner.AddComponent<KeyFlash>();
            flashes[i].Key = key.Owner.GetComponent<Panel>();
            flashes[i].Palette = kit.Palette;
        }
    }
}
