using System.Numerics;
using Wordquake.Game.LetterDrop;
using Wordquake.Game.Shared;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Physics;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Scenes;

/// <summary>
/// Letter Drop: 26 letter tiles fall from the top of the play area onto the floor, which runs the game.
/// Tiles and fragments share one negative collision group, so letters never pile up and fragments never
/// block them; the floor is tagged "bad", so a tile's <see cref="hit"/> also sends it back up when it lands.
/// </summary>
public sealed class LetterDropScene : ISceneBuilder
{
    private const short FallingGroup = -1;
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    // Light, so the fragments' short push throws them well clear of the tile they came from.
    private const float FragmentMass = 0.15f;

    // The play surface reaches from below the score row down to the floor.
    private static readonly float PlaySurfaceTop = Theme.CanvasSize.Y / 2 - Theme.HudBarHeight;
    private static readonly float PlaySurfaceBottom = Theme.FloorY;
    private static readonly float PlaySurfaceY = (PlaySurfaceTop + PlaySurfaceBottom) / 2;
    private static readonly float PlaySurfaceHeight = PlaySurfaceTop - PlaySurfaceBottom;

    public string Name => SceneNames.LetterDrop;

    public void Build(Scene scene)
    {
        var kit = new SceneKit(scene);
        var root = kit.Canvas("LetterDrop");
        var game = Floor(kit, root);
        game.canvas = root.GetComponent<Canvas>();

        var surface = kit.Panel("PlayAreaSurface", root, new Vector2(0, PlaySurfaceY), new Vector2(Theme.CanvasSize.X, PlaySurfaceHeight), Theme.PlayAreaColor, 0);
        surface.CatchesPresses = false;
        game.switchA = Encouragement(kit, root, game, "switchA", "Nice!", Theme.Success);
        game.switchB = Encouragement(kit, root, game, "switchB", "Brilliant!", Theme.Accent);

        Action[] letters = [game.AA, game.BB, game.CC, game.DD, game.EE, game.FF, game.GG, game.HH, game.II, game.JJ, game.KK, game.LL, game.MM, game.NN, game.OO, game.PP, game.QQ, game.RR, game.SS, game.TT, game.UU, game.VV, game.WW, game.XX, game.YY, game.ZZ];
        // Every way of playing a letter (its tile, its key, the keyboard) also lights its key.
        var tiles = new SceneObject[Alphabet.Length];
        var flashes = new KeyFlash[Alphabet.Length];
        Action[] operations = [.. Enumerable.Range(0, Alphabet.Length).Select(i => (Action)(() => KeyFlash.Play(tiles[i], letters[i], flashes[i])))];
        // Shares the play area's placement and scale, so a fragment appears where its tile was; made first, so
        // fragments fly behind the falling letters and never hide one.
        game.drop = kit.Empty("drop", root, new Vector2(0, Theme.PlayAreaY)).AddComponent<Canvas>();
        var playArea = kit.Empty("PlayArea", root, new Vector2(0, Theme.PlayAreaY));
        for (var i = 0; i < tiles.Length; i++)
        {
            tiles[i] = Tile(kit, playArea, Alphabet[i].ToString(), operations[i]);
            game.TileField(i) = tiles[i];
        }
        game.Abet = [.. tiles];

        Hud(kit, root, game);
        var loss = root.AddComponent<LossFlash>();
        loss.Game = game;
        loss.Floor = game.Owner.GetComponent<Panel>();
        loss.Lives = game.livesA;
        NewBest(kit, root, game, new Vector2(0, Theme.NewBestY), firstScoreCounts: false);

        LetterKeys(kit, root, operations, flashes);
        game.gameover = GameOver(kit, root, game);
        game.pressB = kit.Sound("pressB", root, SoundClips.Pop);
        game.goneA = kit.Sound("goneA", root, SoundClips.Shatter);
        game.loseA = kit.Sound("loseA", root, SoundClips.Lose);

        var templates = kit.Empty("Templates", root, Vector2.Zero);
        // The four quarters of a tile; the two that spin anticlockwise sit on the left.
        game.breakA = Fragment<breakAA>(kit, templates, "breakA", new Vector2(-1, 1));
        game.breakB = Fragment<breakBB>(kit, templates, "breakB", new Vector2(-1, -1));
        game.breakC = Fragment<breakCC>(kit, templates, "breakC", new Vector2(1, 1));
        game.breakD = Fragment<BreakDD>(kit, templates, "breakD", new Vector2(1, -1));
        // The holder is hidden and the templates are not, so their copies come out shown.
        templates.SetActive(false);

        // Escape pauses; the pause panel's Back to menu leaves without a result.
        var leave = root.AddComponent<LeaveGame>();
        kit.Scene.LeaveFromPause = leave.Leave;
        var keys = kit.Keys(root);
        keys.Bind(Key.Escape, kit.Scene.Engine.Pause);
        keys.OnCharacter = c =>
        {
            var index = Alphabet.IndexOf(char.ToUpperInvariant(c), StringComparison.Ordinal);
            if (index >= 0)
            {
                operations[index]();
            }
        };
    }

    private static void NewBest(SceneKit kit, SceneObject parent, numberCrunch game, Vector2 at, bool firstScoreCounts)
    {
        var label = kit.Label("NewBest", parent, at, "", Theme.BodySize, Theme.Accent);
        var best = label.Owner.AddComponent<NewBestLabel>();
        best.Score = () => game.score;
        best.Best = SavedKeys.PbScore;
        best.Label = label;
        best.FirstScoreCounts = firstScoreCounts;
    }

    private static numberCrunch Floor(SceneKit kit, SceneObject root)
    {
        var floor = kit.Panel("Floor", root, new Vector2(0, Theme.FloorY), new Vector2(Theme.CanvasSize.X, Theme.FloorHeight), Theme.FloorColor, 0);
        floor.CatchesPresses = false;
        floor.Owner.Tag = "bad";
        floor.Owner.AddComponent(new RigidBody { Kind = BodyKind.Static });
        floor.Owner.AddComponent(new BoxCollider { Size = floor.Size });
        return floor.Owner.AddComponent<numberCrunch>();
    }

    /// <summary>The score row over the top of the play area, drawn after the letters so a fragment flies under it.</summary>
    private static void Hud(SceneKit kit, SceneObject root, numberCrunch game)
    {
        var bar = kit.Panel("Hud", root, new Vector2(0, Theme.HudY), new Vector2(Theme.CanvasSize.X, Theme.HudBarHeight), Theme.Background, 0);
        bar.CatchesPresses = false;
        game.pbScore = kit.Label("pbScore", root, new Vector2(-Theme.HudX, Theme.HudY), "BEST: 0", Theme.HudFontSize, Theme.Accent);
        game.scoreA = kit.Label("scoreA", root, new Vector2(0, Theme.HudY), "Score: 0", Theme.HudFontSize, Theme.Text);
        game.livesA = kit.Label("livesA", root, new Vector2(Theme.HudX, Theme.HudY), "Lives: 5", Theme.HudFontSize, Theme.Text);
    }

    /// <summary>A switch object: a large word behind the letters that pops up with each scored letter.</summary>
    private static SceneObject Encouragement(SceneKit kit, SceneObject root, numberCrunch game, string name, string text, Color color)
    {
        var label = kit.Label(name, root, new Vector2(0, Theme.EncouragementY), text, Theme.EncouragementSize, color);
        var cheer = label.Owner.AddComponent<Cheer>();
        cheer.Game = game;
        cheer.Label = label;
        label.Owner.SetActive(false);
        return label.Owner;
    }

    /// <summary>A falling letter, hidden at the top; pressing it calls its letter's operation.</summary>
    private static SceneObject Tile(SceneKit kit, SceneObject playArea, string letter, Action operation)
    {
        var panel = kit.Panel(letter, playArea, Vector2.Zero, Theme.LetterTileSize, Theme.Tile, Theme.LetterTileCorner);
        var tile = panel.Owner;
        tile.Tag = "letter";
        tile.AddComponent(new RigidBody { FixedRotation = true });
        tile.AddComponent(new BoxCollider { Size = Theme.LetterTileSize, Group = FallingGroup });
        // A falling letter and a letter key are hit as they are pressed, as quickly as the player can.
        var button = tile.AddComponent<Button>().OnClick(operation);
        button.ClicksOnPress = true;
        button.Caption = letter;
        tile.AddComponent<hit>();
        kit.Label("Letter", tile, Vector2.Zero, letter, Theme.LetterTileFontSize, Theme.TileText);
        PlayArea.SendToTop(tile, kit.Scene.Engine.Random);
        tile.SetActive(false);
        return tile;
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
            var letter = Alphabet[i].ToString();
            var key = kit.Button("Key" + letter, root, new Vector2(x, y), Theme.LetterKeySize, letter, Theme.LetterKeyColor, operations[i]);
            key.ClicksOnPress = true;
            flashes[i] = key.Owner.AddComponent<KeyFlash>();
            flashes[i].Key = key.Owner.GetComponent<Panel>();
        }
    }

    private static SceneObject GameOver(SceneKit kit, SceneObject root, numberCrunch game)
    {
        var panel = kit.Panel("gameover", root, new Vector2(0, Theme.GameOverY), Theme.GameOverPanelSize, Theme.Overlay);
        panel.BorderColor = Theme.Danger;
        panel.BorderWidth = Theme.GameOverBorder;
        kit.Label("Title", panel.Owner, new Vector2(0, Theme.GameOverTitleY), "GAME OVER", Theme.HeadingSize, Theme.Danger);
        kit.Label("BackHint", panel.Owner, new Vector2(0, Theme.GameOverHintY), "Back to the menu in a moment", Theme.CaptionSize, Theme.TextMuted);
        NewBest(kit, panel.Owner, game, new Vector2(0, Theme.GameOverNewBestY), firstScoreCounts: true);
        var final = panel.Owner.AddComponent<FinalScore>();
        final.Game = game;
        final.Label = kit.Label("FinalScore", panel.Owner, new Vector2(0, Theme.GameOverScoreY), "Score: 0", Theme.HeadingSize, Theme.Text);
        game.ResultNotSaved = kit.Label("resultNotSaved", panel.Owner, new Vector2(0, Theme.GameOverNotSavedY), "", Theme.CaptionSize, Theme.Danger);
        panel.Owner.SetActive(false);
        return panel.Owner;
    }

    /// <summary>A fragment template: a small rotated piece of a tile, light, in the falling group.</summary>
    private static SceneObject Fragment<T>(SceneKit kit, SceneObject holder, string name, Vector2 quarter)
        where T : ShatterFragment, new()
    {
        var fragment = kit.Empty(name, holder, Vector2.Zero);
        fragment.AddComponent<T>();
        fragment.AddComponent(new RigidBody { Mass = FragmentMass });
        fragment.AddComponent(new BoxCollider { Size = Theme.ShardSize, Group = FallingGroup });
        var piece = kit.Panel("Piece", fragment, quarter * Theme.ShardOffset, Theme.ShardSize, Theme.ShardColor, Theme.ShardCorner);
        piece.CatchesPresses = false;
        piece.Owner.LocalRotation = -quarter.X * quarter.Y * Theme.ShardTilt;
        return fragment;
    }
}
