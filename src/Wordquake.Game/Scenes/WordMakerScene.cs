using System.Numerics;
using Wordquake.Game.Catalog;
using Wordquake.Game.Daily;
using Wordquake.Game.Menu;
using Wordquake.Game.Shared;
using Wordquake.Game.WordMaker;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Text;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Scenes;

/// <summary>
/// The Word Maker scene: the board, the current word, the clock and scores, the submit, clear and shuffle
/// buttons and the game-over panel with the found words. The board is dealt from one tile template per
/// letter of <paramref name="bag"/>; tests give a bag and a word list of their own. The <paramref name="daily"/>
/// scene is the same game on the day's board, under a name of its own.
/// </summary>
public sealed class WordMakerScene(string wordList = AssetFiles.WordList, string bag = WordMakerScene.ClassicBag, bool daily = false) : ISceneBuilder
{
    /// <summary>The letter distribution of a classic tile game without blanks: 98 tiles.</summary>
    public const string ClassicBag =
        "EEEEEEEEEEEE" + "AAAAAAAAA" + "IIIIIIIII" + "OOOOOOOO" + "NNNNNN" + "RRRRRR" + "TTTTTT"
        + "LLLL" + "SSSS" + "UUUU" + "DDDD" + "GGG" + "BB" + "CC" + "MM" + "PP" + "FF" + "HH" + "VV" + "WW" + "YY"
        + "K" + "J" + "X" + "Q" + "Z";

    // Seconds from the first frame to the menu: the clock runs about 89 seconds, then the found words
    // stay readable for about ten.
    private const float ReturnAfter = 100f;

    private readonly string _bag = bag.All(c => c is >= 'A' and <= 'Z')
        ? bag
        : throw new ArgumentException($"a letter bag holds capital letters A to Z only: \"{bag}\"", nameof(bag));

    public string Name => daily ? SceneNames.DailyWordMaker : SceneNames.WordMaker;

    public void Build(Scene scene)
    {
        var kit = new SceneKit(scene);
        var root = kit.Canvas("WordMaker");
        var game = root.AddComponent<spellWord>();
        Action[] letters =
        [
            game.AA, game.BB, game.CC, game.DD, game.EE, game.FF, game.GG, game.HH, game.II, game.JJ, game.KK, game.LL, game.MM,
            game.NN, game.OO, game.PP, game.QQ, game.RR, game.SS, game.TT, game.UU, game.VV, game.WW, game.XX, game.YY, game.ZZ,
        ];

        game.clickA = kit.Sound("ClickA", root, SoundClips.Click);
        game.yes = kit.Sound("Yes", root, SoundClips.Yes);
        game.no = kit.Sound("No", root, SoundClips.No);
        game.used = kit.Sound("Used", root, SoundClips.Used);
        // Escape pauses the game in play; the pause panel's Back to menu leaves without a result, as the
        // notice's and the game-over panel's Escape do. The board is hidden while paused, so a pause gains no time.
        scene.LeaveFromPause = game.EndGame;
        scene.HiddenWhilePaused = true;

        var templates = kit.Empty("Templates", root, Vector2.Zero);
        game.lettersA = [.. _bag.Select(letter => Template(kit, templates, letter, letters[letter - 'A']))];
        templates.SetActive(false);

        BuildPlay(kit, root, game, letters);
        BuildWordListNotice(kit, root, game);
        BuildGameOver(kit, root, game);
        if (daily)
        {
            BuildDaily(kit, game);
        }
        WireValues(scene, game);
    }

    /// <summary>The date under the clock, the game-over's line on the day's result and its Share beside Menu.</summary>
    private static void BuildDaily(SceneKit kit, spellWord game)
    {
        var over = game.gameover!;
        var daily = game.overGame!.AddComponent<DailyGame>();
        daily.Board = game.drop!.Owner;
        daily.DateLine = kit.Label("dailyDate", game.overGame, new Vector2(Theme.WordMakerSideX, Theme.DailyDateY), "", Theme.SmallSize, Theme.TextMuted);
        daily.Note = kit.Label("dailyNote", over, new Vector2(0, Theme.OverDailyNoteY), "", Theme.SmallSize, Theme.Accent);
        var share = kit.Button("Share", over, new Vector2(0, Theme.OverMenuY), Theme.OverTrioButtonSize, "Share", Theme.SurfaceRaised, daily.Share);
        daily.Sharer = share.Owner.AddComponent<ShareApp>();
        game.Daily = daily;
    }

    /// <summary>A hidden tile of one letter: its letter, its points and a button that enters it.</summary>
    private static SceneObject Template(SceneKit kit, SceneObject parent, char letter, Action enter)
    {
        var tile = kit.Panel(letter + "1", parent, Vector2.Zero, Theme.TileSize, Theme.Tile, Theme.TileCornerRadius).Owner;
        tile.Tag = letter.ToString();
        SceneKit.AddLabel(tile, letter.ToString(), Theme.TileLetterSize, Theme.TileText);
        kit.Label("Points", tile, Theme.TilePointsOffset, TextForms.Of(LetterPoints.Of(letter)), Theme.TilePointsSize, Theme.TileText);
        var button = tile.AddComponent<Button>();
        button.Caption = letter.ToString();
        // A tile is a key typed at speed: it takes its letter as it is pressed.
        button.ClicksOnPress = true;
        button.OnClick(enter);
        tile.SetActive(false);
        return tile;
    }

    private static void BuildPlay(SceneKit kit, SceneObject root, spellWord game, Action[] letters)
    {
        var play = kit.Empty("overGame", root, Vector2.Zero);
        game.overGame = play;
        game.pbScore = kit.Label("pbScore", play, new Vector2(-Theme.WordMakerSideX, Theme.WordMakerTopRowY), "BEST: 0", Theme.BodySize, Theme.TextMuted);
        game.roomTime = kit.Label("roomTime", play, new Vector2(Theme.WordMakerSideX, Theme.WordMakerTopRowY), "1:30", Theme.HeadingSize, Theme.Accent);
        kit.NewBest(play, new Vector2(-Theme.WordMakerSideX, Theme.WordMakerNewBestY), Theme.SmallSize, () => game.scoreC, SavedKeys.PbWord, firstScoreCounts: false);
        game.score = kit.Label("score", play, new Vector2(-Theme.WordMakerSideX, Theme.WordMakerScoreRowY), "SCORE: 0", Theme.BodySize, Theme.Text);
        game.maybeScoreB = kit.Label("maybeScoreB", play, new Vector2(Theme.WordMakerSideX, Theme.WordMakerScoreRowY), "Pts: 0", Theme.BodySize, Theme.Text);

        var wordBox = kit.Panel("WordBox", play, new Vector2(0, Theme.WordBoxY), Theme.WordBoxSize, Theme.Surface);
        wordBox.CatchesPresses = false;
        game.word = kit.Label("word", wordBox.Owner, Vector2.Zero, "", Theme.HeadingSize, Theme.Text);
        game.Nudge = wordBox.Owner.AddComponent<WordNudge>();

        var board = kit.Empty("drop", play, Theme.BoardOrigin);
        board.LocalScale = new Vector2(Theme.BoardScale, Theme.BoardScale);
        game.drop = board.AddComponent<Canvas>();
        board.AddComponent<UsedTiles>().Game = game;
        game.Palette = kit.Palette;

        var verdict = kit.Panel("spellingB", play, new Vector2(0, Theme.VerdictY), Theme.VerdictSize, Theme.Surface);
        verdict.CatchesPresses = false;
        game.spellingB = verdict.Owner;
        game.spelling = kit.Label("spelling", verdict.Owner, Vector2.Zero, "", Theme.HeadingSize, kit.Palette.Yes);
        verdict.Owner.SetActive(false);
        // In the verdict's place, where a word's answer is read, and as large.
        var note = kit.Panel("tooShort", play, new Vector2(0, Theme.VerdictY), Theme.WordNoteSize, Theme.Surface);
        note.CatchesPresses = false;
        game.Nudge.Note = SceneKit.AddLabel(note.Owner, "", Theme.BodySize, Theme.Accent);

        kit.Button("Clear", play, new Vector2(-Theme.WordMakerButtonsX, Theme.WordMakerButtonsY), Theme.WordMakerButtonSize, "Clear", kit.Palette.Danger, game.clearWordA);
        game.letterButton = kit.Button("Submit", play, new Vector2(0, Theme.WordMakerButtonsY), Theme.WordMakerButtonSize, "Submit", Theme.Primary, game.CheckSpelling);
        game.letterButton.Clickable = false;
        kit.Button("Shuffle", play, new Vector2(Theme.WordMakerButtonsX, Theme.WordMakerButtonsY), Theme.WordMakerButtonSize, "Shuffle", Theme.SurfaceRaised, game.Shuffle);

        kit.Label("Hint", play, new Vector2(0, Theme.WordMakerHintY), "Tap or type letters, Enter submits\nBackspace takes one back, Esc pauses", Theme.SmallSize, Theme.TextMuted);
        game.allOfIt = kit.Label("allOfIt", play, new Vector2(0, Theme.FoundTextY), "", Theme.SmallSize, Theme.TextMuted);

        var keys = kit.Keys(play);
        keys.Bind(Key.Escape, kit.Scene.Engine.Pause);
        keys.Bind(Key.Enter, game.SubmitOrSayTooShort);
        keys.Bind(Key.Backspace, game.RemoveLastLetter);
        keys.Bind(Key.Delete, game.clearWordA);
        // A player who types has left the highlight behind: Enter then submits the typed word instead of
        // pressing the highlighted tile again.
        keys.Owner.AddComponent(TypedLetters.Calling(SceneKit.Alphabet, letters, hidesFocus: true));
    }

    /// <summary>What stands in the board's place when the word list cannot be used: hidden until then.</summary>
    private static void BuildWordListNotice(SceneKit kit, SceneObject root, spellWord game)
    {
        var notice = kit.Panel("wordListNotice", root, new Vector2(0, Theme.BoardCentreY), Theme.WordListNoticeSize, Theme.Surface).Owner;
        kit.Label("Title", notice, new Vector2(0, Theme.WordListNoticeTitleY), "Word Maker cannot start", Theme.HeadingSize, Theme.Accent);
        game.WordListProblem = kit.Label("wordListProblem", notice, new Vector2(0, Theme.WordListNoticeTextY), "", Theme.SmallSize, Theme.Text);
        kit.Button("Back", notice, new Vector2(0, Theme.WordListNoticeButtonY), Theme.ButtonSize, "Menu", Theme.Primary, game.EndGame);
        game.WordListNotice = notice;
        kit.Keys(notice).Bind(Key.Escape, game.EndGame);
        notice.SetActive(false);
    }

    /// <summary>
    /// The end: the score, the found words and the longest missed ones, each a button that opens its meaning,
    /// Menu and Play Again, and the card with the meaning over all of it.
    /// </summary>
    private void BuildGameOver(SceneKit kit, SceneObject root, spellWord game)
    {
        var overlay = kit.Panel("gameover", root, Vector2.Zero, Theme.CanvasSize, Theme.Overlay, 0f);
        var over = overlay.Owner;
        game.gameover = over;
        kit.Label("Title", over, new Vector2(0, Theme.OverTitleY), "Time's up!", Theme.HeadingSize, Theme.Accent);
        game.EndScore = kit.Label("EndScore", over, new Vector2(0, Theme.OverScoreY), "Score: 0", Theme.HeadingSize, Theme.Text);
        kit.NewBest(over, new Vector2(0, Theme.OverNewBestY), Theme.SmallSize, () => game.scoreC, SavedKeys.PbWord, firstScoreCounts: true);
        game.WordsFound = kit.Label("wordsFound", over, new Vector2(0, Theme.OverFoundY), "", Theme.SmallSize, Theme.Text);

        game.panelList = EndScreenParts.WordList(kit, "panelList", over, new Vector2(0, Theme.ListY), Theme.ListArea, Theme.Surface);
        var entry = EndScreenParts.WordEntry(kit, "ListImage", over, Theme.ListEntrySize);
        game.ListImage = entry.Owner;

        game.WordsMissed = kit.Label("wordsMissed", over, new Vector2(0, Theme.OverMissedY), "", Theme.SmallSize, Theme.TextMuted);
        game.MissedList = EndScreenParts.WordList(kit, "missedList", over, new Vector2(0, Theme.OverMissedListY), Theme.MissedListArea, Color.Transparent);
        // The daily end has Share between Menu and Play Again.
        var (buttonsX, buttonSize) = daily ? (Theme.OverTrioX, Theme.OverTrioButtonSize) : (Theme.OverButtonsX, Theme.OverButtonSize);
        kit.Button("Menu", over, new Vector2(-buttonsX, Theme.OverMenuY), buttonSize, "Menu", Theme.SurfaceRaised, game.EndGame);
        var end = EndScreenParts.PlayAgain(kit, over, GameCatalog.WordMaker, new Vector2(buttonsX, Theme.OverMenuY), buttonSize, listsWords: true);
        kit.Label("Leaving", over, new Vector2(0, Theme.OverLeavingY), "The menu returns by itself in a few seconds", Theme.SmallSize, Theme.TextMuted);
        game.ResultNotSaved = kit.Label("resultNotSaved", over, new Vector2(0, Theme.OverNotSavedY), "", Theme.CaptionSize, kit.Palette.Danger);
        entry.Card = EndScreenParts.Card(kit, over, new Vector2(0, Theme.ListY), word => LetterPoints.OfWord(word));
        EndScreenParts.Keys(kit, over, end).Bind(Key.Escape, game.EndGame);
        over.SetActive(false);
    }

    /// <summary>The plain values of the scene data: counters and totals start at zero.</summary>
    private void WireValues(Scene scene, spellWord game)
    {
        game.checkForA = 0;
        game.checkForE = 0;
        game.checkForI = 0;
        game.checkForO = 0;
        game.checkForU = 0;
        game.HowManyAEIOU = 0;
        game.wordB = "";
        game.overtime = ReturnAfter;
        game.scoreC = 0;
        game.LetterCount = 0;
        game.notThere = 0;
        game.timer = 0;
        game.timerFormatted = "";
        game.juice = 0;
        game.scoreA = 0;
        game.scoreB = 0;
        game.asset = scene.Engine.Assets.Text(wordList);
        game.UnshownWords = scene.Engine.Assets.Text(AssetFiles.UnshownWords);
        game.Blank = scene.Engine.Assets.Text(wordList);
        game.zeroOn = 0;
        game.maybeScore = 0;
        game.LA = game.lettersA?.FirstOrDefault();
        game.wordA = "";
        // The letter counters NA..NZ start at zero; the start sequence counts them from the board.
    }
}
