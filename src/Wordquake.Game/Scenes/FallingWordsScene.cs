using System.Numerics;
using Wordquake.Game.Catalog;
using Wordquake.Game.FallingWord;
using Wordquake.Game.Shared;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Scenes;

/// <summary>
/// Word Catch, the falling-word game: the falling letters of <see cref="FallingLetterParts"/>; pressing a
/// falling tile, or typing its letter, bursts it and adds its letter to the word below the floor, which the
/// Check button (or Enter) tests and the Clear button (or Backspace) empties. Tests give a word list of
/// their own.
/// </summary>
public sealed class FallingWordsScene(string wordList = AssetFiles.WordList) : ISceneBuilder
{
    public string Name => SceneNames.FallingWords;

    public void Build(Scene scene)
    {
        var kit = new SceneKit(scene);
        var root = kit.Canvas("FallingWords");
        // Below the floor, out of the letters' way: made first, so every tile can be given the word label.
        var box = kit.Panel("WordBox", root, new Vector2(0, Theme.WordCatchWordY), Theme.WordCatchWordSize, Theme.Surface);
        box.CatchesPresses = false;
        var word = kit.Label("theWord", box.Owner, Vector2.Zero, "", Theme.HeadingSize, Theme.Text);
        var (game, _, tiles, surface) = FallingLetterParts.PlayArea<wordgames>(kit, root, ["Caught!", "Great catch!"], (tile, _, operation) =>
        {
            // The operation first: it still finds the tile falling and bursts it; then the block takes the letter.
            tile.AddComponent<LetterPress>().Operation = operation;
            tile.AddComponent<Block>().theWord = word;
        });
        // On the play surface, under the falling letters.
        kit.Label("Hint", surface, new Vector2(0, Theme.WordCatchHintY) - surface.WorldPosition, "Click or type falling letters, Enter checks", Theme.CaptionSize, Theme.TextMuted);
        game.Rred = kit.Palette.Danger;
        game.Ggreen = kit.Palette.Success;
        game.theWord = word;
        game.aWord = kit.Label("aWord", root, new Vector2(0, Theme.WordCatchVerdictY), "", Theme.TitleSize, Color.White);
        game.asset = scene.Engine.Assets.Text(wordList);
        game.timer = 0;
        game.roomtimer = 0;
        game.swicher = 0;
        FallingLetterParts.Hud(kit, root, game);

        kit.Button("Clear", root, new Vector2(-Theme.WordCatchButtonsX, Theme.WordCatchButtonsY), Theme.WordCatchButtonSize, "Clear", kit.Palette.Danger, game.ClearWord);
        var check = kit.Button("Check", root, new Vector2(Theme.WordCatchButtonsX, Theme.WordCatchButtonsY), Theme.WordCatchButtonSize, "Check", Theme.Primary, game.CheckSpelling);
        var gate = check.Owner.AddComponent<CheckGate>();
        gate.Check = check;
        gate.Word = word;

        var keys = FallingLetterParts.Ending(kit, root, game, GameCatalog.WordCatch, ["Your score counts for the Word Maker best", "Back to the menu in a moment"], (() => game.WordsMade, word => WordPoints.For(word.Length)));
        keys.Bind(Key.Enter, check.Click);
        keys.Bind(Key.Backspace, game.ClearWord);
        // A typed letter presses its tile while it falls; a letter that is not falling does nothing.
        keys.Owner.AddComponent(TypedLetters.Pressing(SceneKit.Alphabet, tiles, hidesFocus: true));
    }
}
