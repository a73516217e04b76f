using System.Numerics;
using Wordquake.Game.Catalog;
using Wordquake.Game.EndScreens;
using Wordquake.Game.FallingLetters;
using Wordquake.Game.Shared;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Physics;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Scenes;

/// <summary>
/// The parts of the two falling-letter scenes: 26 letter tiles fall from the top of the play area onto the
/// floor, which runs the game. Tiles and fragments share one negative collision group, so letters never pile
/// up and fragments never block them; the floor is tagged "bad", so a tile's <see cref="hit"/> also sends it
/// back up, hidden, when it lands.
/// </summary>
internal static class FallingLetterParts
{
    private const short FallingGroup = -1;

    // Light, so the fragments' short push throws them well clear of the tile they came from.
    private const float FragmentMass = 0.15f;

    // The play surface reaches from below the score row down to the floor.
    private static readonly float PlaySurfaceTop = Theme.CanvasSize.Y / 2 - Theme.HudBarHeight;
    private static readonly float PlaySurfaceBottom = Theme.FloorY;
    private static readonly float PlaySurfaceY = (PlaySurfaceTop + PlaySurfaceBottom) / 2;
    private static readonly float PlaySurfaceHeight = PlaySurfaceTop - PlaySurfaceBottom;

    /// <summary>
    /// The floor with the game on it, the play surface, the two encouragements, the fragments' canvas and the
    /// hidden tiles, each given its press by <paramref name="addPress"/> with its letter's index (0 for A) and
    /// operation; returns the game, its letter operations and tiles (A to Z) and the play surface, on which a
    /// scene may write under the letters.
    /// </summary>
    public static (T Game, Action[] Operations, SceneObject[] Tiles, SceneObject Surface) PlayArea<T>(SceneKit kit, SceneObject root, string[] encouragements, Action<SceneObject, int, Action> addPress)
        where T : FallingLetterGame, new()
    {
        var game = Floor<T>(kit, root);
        Action[] operations = [game.AA, game.BB, game.CC, game.DD, game.EE, game.FF, game.GG, game.HH, game.II, game.JJ, game.KK, game.LL, game.MM, game.NN, game.OO, game.PP, game.QQ, game.RR, game.SS, game.TT, game.UU, game.VV, game.WW, game.XX, game.YY, game.ZZ];
        game.canvas = root.GetComponent<Canvas>();

        var surface = kit.Panel("PlayAreaSurface", root, new Vector2(0, PlaySurfaceY), new Vector2(Theme.CanvasSize.X, PlaySurfaceHeight), Theme.PlayAreaColor, 0);
        surface.CatchesPresses = false;
        game.switchA = Encouragement(kit, root, game, "switchA", encouragements[0], kit.Palette.Success);
        game.switchB = Encouragement(kit, root, game, "switchB", encouragements[1], Theme.Accent);

        // Shares the play area's placement and scale, so a fragment appears where its tile was; made first, so
        // fragments fly behind the falling letters and never hide one.
        game.drop = kit.Empty("drop", root, new Vector2(0, Theme.PlayAreaY)).AddComponent<Canvas>();
        var playArea = kit.Empty("PlayArea", root, new Vector2(0, Theme.PlayAreaY));
        var tiles = new SceneObject[SceneKit.Alphabet.Length];
        for (var i = 0; i < tiles.Length; i++)
        {
            tiles[i] = Tile(kit, playArea, SceneKit.Alphabet[i].ToString());
            addPress(tiles[i], i, operations[i]);
            game.TileField(i) = tiles[i];
        }
        game.Abet = [.. tiles];
        return (game, operations, tiles, surface.Owner);
    }

    /// <summary>The score row over the top of the play area, drawn after the letters so a fragment flies under it.</summary>
    public static void Hud(SceneKit kit, SceneObject root, FallingLetterGame game)
    {
        var bar = kit.Panel("Hud", root, new Vector2(0, Theme.HudY), new Vector2(Theme.CanvasSize.X, Theme.HudBarHeight), Theme.Background, 0);
        bar.CatchesPresses = false;
        game.pbScore = kit.Label("pbScore", root, new Vector2(-Theme.HudX, Theme.HudY), "BEST: 0", Theme.HudFontSize, Theme.Accent);
        game.scoreA = kit.Label("scoreA", root, new Vector2(0, Theme.HudY), "Score: 0", Theme.HudFontSize, Theme.Text);
        game.livesA = kit.Label("livesA", root, new Vector2(Theme.HudX, Theme.HudY), "Lives: 5", Theme.HudFontSize, Theme.Text);
        var loss = root.AddComponent<LossFlash>();
        loss.Game = game;
        loss.Floor = game.Owner.GetComponent<Panel>();
        loss.Lives = game.livesA;
        loss.Palette = kit.Palette;
        kit.NewBest(root, new Vector2(0, Theme.NewBestY), Theme.BodySize, () => game.score, game.Best, firstScoreCounts: false);
    }

    /// <summary>
    /// The game-over object with Play Again (and, for a game of words, the words it made, each opening its
    /// meaning: <paramref name="words"/> gives them and the points of one), its sounds, the fragment templates,
    /// and Escape to pause, whose Back to menu leaves without a result; the returned keyboard takes the game's
    /// own keys.
    /// </summary>
    public static KeyBindings Ending(SceneKit kit, SceneObject root, FallingLetterGame game, GameEntry entry, string[] hints, (Func<IReadOnlyList<string>> Made, Func<string, float> PointsOf)? words = null)
    {
        game.gameover = GameOver(kit, root, game, entry, hints, words);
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

        var leave = root.AddComponent<LeaveGame>();
        kit.Scene.LeaveFromPause = leave.Leave;
        var keys = kit.Keys(root);
        keys.Bind(Key.Escape, kit.Scene.Engine.Pause);
        return keys;
    }

    private static T Floor<T>(SceneKit kit, SceneObject root)
        where T : FallingLetterGame, new()
    {
        var floor = kit.Panel("Floor", root, new Vector2(0, Theme.FloorY), new Vector2(Theme.CanvasSize.X, Theme.FloorHeight), kit.Palette.Danger, 0);
        floor.CatchesPresses = false;
        floor.Owner.Tag = "bad";
        floor.Owner.AddComponent(new RigidBody { Kind = BodyKind.Static });
        floor.Owner.AddComponent(new BoxCollider { Size = floor.Size });
        return floor.Owner.AddComponent<T>();
    }

    /// <summary>A switch object: a large word behind the letters that pops up with each tapped letter.</summary>
    private static SceneObject Encouragement(SceneKit kit, SceneObject root, FallingLetterGame game, string name, string text, Color color)
    {
        var label = kit.Label(name, root, new Vector2(0, Theme.EncouragementY), text, Theme.EncouragementSize, color);
        var cheer = label.Owner.AddComponent<Cheer>();
        cheer.Game = game;
        cheer.Label = label;
        label.Owner.SetActive(false);
        return label.Owner;
    }

    /// <summary>A falling letter, hidden at the top; its press comes after.</summary>
    private static SceneObject Tile(SceneKit kit, SceneObject playArea, string letter)
    {
        var panel = kit.Panel(letter, playArea, Vector2.Zero, Theme.LetterTileSize, Theme.Tile, Theme.LetterTileCorner);
        var tile = panel.Owner;
        tile.Tag = "letter";
        tile.AddComponent(new RigidBody { FixedRotation = true });
        tile.AddComponent(new BoxCollider { Size = Theme.LetterTileSize, Group = FallingGroup });
        tile.AddComponent<hit>();
        kit.Label("Letter", tile, Vector2.Zero, letter, Theme.LetterTileFontSize, Theme.TileText);
        FallingLetters.PlayArea.SendToTop(tile, kit.Scene.Engine.Random);
        tile.SetActive(false);
        return tile;
    }

    /// <summary>
    /// The GAME OVER panel over the play area, top down: the title, the score, a new best, the hints, the words
    /// made when the game makes words, and Play Again; the meaning card over it all.
    /// </summary>
    private static SceneObject GameOver(SceneKit kit, SceneObject root, FallingLetterGame game, GameEntry entry, string[] hints, (Func<IReadOnlyList<string>> Made, Func<string, float> PointsOf)? words)
    {
        var height = Theme.GameOverHeight + (words is null ? 0 : Theme.GameOverWordsHeight);
        var panel = kit.Panel("gameover", root, new Vector2(0, Theme.GameOverTopY - (height / 2)), new Vector2(Theme.GameOverWidth, height), Theme.Overlay);
        panel.BorderColor = kit.Palette.Danger;
        panel.BorderWidth = Theme.GameOverBorder;
        var screen = panel.Owner;
        var top = height / 2;
        kit.Label("Title", screen, new Vector2(0, top - Theme.GameOverTitleDrop), "GAME OVER", Theme.HeadingSize, kit.Palette.Danger);
        var hintsTop = top - Theme.GameOverHintDrop;
        for (var i = 0; i < hints.Length; i++)
        {
            kit.Label(i == 0 ? "BackHint" : "BackHint" + (i + 1), screen, new Vector2(0, hintsTop - i * Theme.TextLineStep), hints[i], Theme.CaptionSize, Theme.TextMuted);
        }
        var final = screen.AddComponent<FinalScore>();
        final.Game = game;
        final.Label = kit.Label("FinalScore", screen, new Vector2(0, top - Theme.GameOverScoreDrop), "Score: 0", Theme.HeadingSize, Theme.Text);
        kit.NewBest(screen, new Vector2(0, top - Theme.GameOverNewBestDrop), Theme.BodySize, () => game.score, game.Best, firstScoreCounts: true);
        game.ResultNotSaved = kit.Label("resultNotSaved", screen, new Vector2(0, top - Theme.GameOverNewBestDrop), "", Theme.CaptionSize, kit.Palette.Danger);

        var end = EndScreenParts.PlayAgain(kit, screen, entry, new Vector2(0, -top + Theme.GameOverPlayAgainRise), Theme.GameOverPlayAgainSize, listsWords: words is not null);
        if (words is { } made)
        {
            var listCentre = new Vector2(0, -top + Theme.GameOverWordsRise);
            var list = EndScreenParts.WordList(kit, "wordsMade", screen, listCentre, Theme.GameOverWordsArea, Theme.Surface);
            var template = EndScreenParts.WordEntry(kit, "WordEntry", screen, Theme.GameOverWordSize);
            template.Owner.SetActive(false);
            var filler = list.AddComponent<WordsMadeList>();
            filler.Words = made.Made;
            filler.Template = template.Owner;
            filler.List = list;
            // Beside the list, not in it, so the list arranges words only.
            filler.Note = kit.Label("noWords", screen, listCentre, "", Theme.CaptionSize, Theme.TextMuted);
            template.Card = EndScreenParts.Card(kit, screen, Vector2.Zero, made.PointsOf);
        }
        EndScreenParts.Keys(kit, screen, end);
        screen.SetActive(false);
        return screen;
    }

    /// <summary>A fragment template: a small rotated piece of a tile, light, in the falling group.</summary>
    private static SceneObject Fragment<T>(SceneKit kit, SceneObject holder, string name, Vector2 quarter)
        where T : ShatterFragment, new()
    {
        var fragment = kit.Empty(name, holder, Vector2.Zero);
        fragment.AddComponent<T>();
        fragment.AddComponent(new RigidBody { Mass = FragmentMass });
        fragment.AddComponent(new BoxCollider { Size = Theme.ShardSize, Group = FallingGroup });
        var piece = kit.Panel("Piece", fragment, quarter * Theme.ShardOffset, Theme.ShardSize, kit.Palette.Shard, Theme.ShardCorner);
        piece.CatchesPresses = false;
        piece.Owner.LocalRotation = -quarter.X * quarter.Y * Theme.ShardTilt;
        return fragment;
    }
}
