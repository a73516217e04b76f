using System.Numerics;
using Wordquake.Game.Menu;
using Wordquake.Game.Shared;
using Wordquake.Platform.Audio;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;
using MenuComponent = Wordquake.Game.Menu.Menu;

namespace Wordquake.Game.Scenes;

/// <summary>
/// The main menu: title, home panel (bests card and six buttons), the Letter Drop, Word Maker and Word Catch
/// panels, the advert message, and the info panel with its three pages over everything.
/// </summary>
public sealed class MenuScene : ISceneBuilder
{
    public string Name => SceneNames.Menu;

    public void Build(Scene scene)
    {
        var kit = new SceneKit(scene);
        var root = kit.Canvas("Menu");
        var menu = root.AddComponent<MenuComponent>();
        var click = kit.Sound("pressA", root, SoundClips.Click);
        menu.pressA = click;
        menu.infoPage = 0;

        menu.butB = kit.Label("Title", root, new Vector2(0, Theme.MenuTitleY), "Wordquake", Theme.TitleSize, Theme.Accent).Owner;
        kit.Label("Tagline", root, new Vector2(0, Theme.MenuTaglineY), "Three quick word games", Theme.SmallSize, Theme.TextMuted);

        var adScripts = kit.Empty("adScripts", root, new Vector2(0, Theme.AdvertMessageY));
        var gate = adScripts.AddComponent<SeeAds>();
        gate.Msg = kit.Label("Msg", adScripts, Vector2.Zero, "", Theme.SmallSize, Color.Red);
        gate.playTokens = kit.Label("playTokens", adScripts, new Vector2(0, Theme.AdvertHintY - Theme.AdvertMessageY),
            "Every fourth game start shows a short advert.", Theme.CaptionSize, Theme.TextMuted);
        menu.adScripts = adScripts;
        menu.BestNotSaved = kit.Label("bestNotSaved", root, new Vector2(0, Theme.BestNotSavedY), "", Theme.CaptionSize, Theme.Danger);

        var home = kit.Empty("HomeMe", root, Vector2.Zero);
        menu.HomeMe = home;
        var (wordMakerBest, letterDropBest) = BuildBests(kit, home, menu);
        BuildHomeButtons(kit, home, menu, click, gate);
        menu.dropper = BuildGamePanel(kit, root, "dropper", "Letter Drop",
            ["Catch the falling letters", "before they reach the floor.", "You have five lives."],
            letterDropBest, "Play Letter Drop", menu.startIT, menu.BackMe);
        menu.wordWord = BuildGamePanel(kit, root, "wordWord", "Word Maker",
            ["Spell words on a 4 x 4 board", "before the clock runs out.", "Every letter scores."],
            wordMakerBest, "Play Word Maker", menu.BoggleIt, menu.BackMe);
        // Its results are Word Maker results: the panel shows the Word Maker best it competes for.
        menu.WordCatchPanel = BuildGamePanel(kit, root, "wordCatch", "Word Catch",
            ["Catch falling letters, spell words.", "Longer words score more.", "Scores count for the Word Maker best."],
            wordMakerBest, "Play Word Catch", menu.StartWordCatch, menu.BackMe);
        menu.Progress = ProgressPanel.Build(kit, root, menu.BackMe);
        var startFocus = adScripts.AddComponent<StartFocus>();
        startFocus.LetterDropStart = StartButton(menu.dropper);
        startFocus.WordMakerStart = StartButton(menu.wordWord);
        startFocus.WordCatchStart = StartButton(menu.WordCatchPanel);
        BuildInfo(kit, root, menu);

        kit.Keys(root).Bind(Key.Escape, () => CloseOrGoHome(menu));
    }

    /// <summary>The last score and both bests; the start sequence fills them in.</summary>
    private static (Label WordMakerBest, Label LetterDropBest) BuildBests(SceneKit kit, SceneObject home, MenuComponent menu)
    {
        var card = kit.Panel("Bests", home, new Vector2(0, Theme.BestsCardY), Theme.BestsCardSize, Theme.Surface);
        card.CatchesPresses = false;
        menu.lastscore = kit.Label("lastscore", card.Owner, new Vector2(0, Theme.BestsLastScoreY), "", Theme.BodySize, Theme.Text);
        menu.PBscoreA = kit.Label("PBscoreA", card.Owner, new Vector2(0, Theme.BestsWordMakerY), "", Theme.SmallSize, Theme.Accent);
        menu.pbWordA = kit.Label("pbWordA", card.Owner, new Vector2(0, Theme.BestsLetterDropY), "", Theme.SmallSize, Theme.Accent);
        return (menu.PBscoreA, menu.pbWordA);
    }

    private static void BuildHomeButtons(SceneKit kit, SceneObject home, MenuComponent menu, SoundSource click, SeeAds gate)
    {
        var y = Theme.MenuButtonsTopY;
        var engine = kit.Scene.Engine;
        menu.butA = kit.Button("LetterDrop", home, new Vector2(0, y), Theme.MenuButtonSize, "Letter Drop", Theme.Primary, menu.letterMo, FocusStartOf(engine, () => menu.dropper)).Owner;
        menu.butC = kit.Button("WordMaker", home, new Vector2(0, y -= Theme.MenuButtonStep), Theme.MenuButtonSize, "Word Maker", Theme.Primary, menu.WordMo, FocusStartOf(engine, () => menu.wordWord)).Owner;
        menu.WordCatchButton = kit.Button("WordCatch", home, new Vector2(0, y -= Theme.MenuButtonStep), Theme.MenuButtonSize, "Word Catch", Theme.Primary, menu.WordCatchMo, FocusStartOf(engine, () => menu.WordCatchPanel)).Owner;
        menu.butD = kit.Button("HowToPlay", home, new Vector2(-Theme.MenuPairX, y -= Theme.MenuButtonStep), Theme.MenuPairButtonSize, "How to Play", Theme.SurfaceRaised, menu.infoMe).Owner;
        // Beside How to Play and carried by its object, so it hides with the menu buttons while the info panel is open.
        kit.Button("ProgressButton", menu.butD, new Vector2(2 * Theme.MenuPairX, 0), Theme.MenuPairButtonSize, "Progress", Theme.SurfaceRaised, menu.ProgressMo);
        var watch = kit.Button("WatchAdvert", home, new Vector2(0, y -= Theme.MenuButtonStep), Theme.MenuButtonSize, "Watch an Advert", Theme.SurfaceRaised, click.Play, gate.GetTokens);
        menu.butE = watch.Owner;
        gate.playA = watch;
        gate.play = watch;
        var lastRow = y - Theme.MenuButtonStep;
        var quit = kit.Button("Quit", home, new Vector2(Theme.MenuPairX, lastRow), Theme.MenuPairButtonSize, "Quit", Theme.SurfaceRaised, menu.ExitGame).Owner;
        menu.butF = quit;
        // Beside Quit and carried by its object, so it hides with the menu buttons while the info panel is open.
        var share = kit.Button("ShareBests", quit, new Vector2(-2 * Theme.MenuPairX, 0), Theme.MenuPairButtonSize, "Share Bests", Theme.SurfaceRaised);
        share.OnClick(share.Owner.AddComponent<ShareApp>().shareText);
    }

    /// <summary>A game's panel: its name, what it is about, its best, a big start button and a way back.</summary>
    private static SceneObject BuildGamePanel(SceneKit kit, SceneObject root, string name, string title, string[] about, Label best, string startCaption, Action start, Action back)
    {
        var panel = kit.Empty(name, root, Vector2.Zero);
        var card = kit.Panel(name + "Card", panel, new Vector2(0, Theme.GameCardY), Theme.GameCardSize, Theme.Surface);
        card.CatchesPresses = false;
        kit.Label(name + "Title", card.Owner, new Vector2(0, Theme.GameCardTitleY), title, Theme.HeadingSize, Theme.Accent);
        Lines(kit, card.Owner, name + "About", Theme.GameCardAboutY, about, Theme.Text);
        var mirror = kit.Label(name + "Best", card.Owner, new Vector2(0, Theme.GameCardBestY), "", Theme.BodySize, Theme.Accent);
        var copy = mirror.Owner.AddComponent<LabelMirror>();
        copy.Source = best;
        copy.Target = mirror;

        kit.Button(name + "Start", panel, new Vector2(0, Theme.GameStartY), Theme.StartButtonSize, startCaption, Theme.Primary, start);
        kit.Button(name + "Back", panel, new Vector2(0, Theme.GameBackY), Theme.SmallButtonSize, "Back", Theme.SurfaceRaised, back);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A keyboard player who opens a game's panel lands on its start button, so the next Enter plays.</summary>
    private static Action FocusStartOf(Engine engine, Func<SceneObject?> panel) => () =>
    {
        if (engine.Focus.Visible && panel() is { ActiveSelf: true } shown)
        {
            engine.Focus.Show(StartButton(shown));
        }
    };

    private static Button StartButton(SceneObject panel) =>
        panel.FindChild(panel.Name + "Start")?.GetComponent<Button>() ?? throw new InvalidOperationException($"{panel.Name} has no start button");

    private static void BuildInfo(SceneKit kit, SceneObject root, MenuComponent menu)
    {
        var shade = kit.Panel("infoA", root, Vector2.Zero, Theme.CanvasSize, Theme.Overlay, 0f);
        var info = shade.Owner;
        menu.infoA = info;
        kit.Panel("InfoCard", info, Vector2.Zero, Theme.InfoCardSize, Theme.Surface).CatchesPresses = false;
        kit.Label("InfoTitle", info, new Vector2(0, Theme.InfoHeadingY), "How to Play", Theme.HeadingSize, Theme.Accent);

        menu.drop = InfoPage(kit, info, "drop", "Letter Drop", 1,
        [
            "Letters fall one at a time.",
            "Score one before it lands:",
            "click or tap it, or its key",
            "below, or type its letter.",
            "",
            "A letter that reaches the red",
            "floor costs one of five lives",
            "and clears every letter away.",
            "",
            "After 20, 60 and 120 seconds",
            "they come faster and fall harder.",
            "Escape pauses the game.",
        ]);
        menu.boggle = InfoPage(kit, info, "boggle", "Word Maker", 2,
        [
            "Spell words from the 16 tiles:",
            "click a tile or type its letter,",
            "each tile once in a word, three",
            "letters or more. Enter submits;",
            "Backspace takes a letter back.",
            "",
            "A new word scores the points in",
            "its tiles' corners: YES! A word",
            "found before is USED!, any other",
            "NO! Shuffle deals a new board;",
            "found words stay found.",
            "The clock gives you 90 seconds.",
        ]);
        menu.boggle.SetActive(false);
        menu.WordCatchPage = InfoPage(kit, info, "wordCatchInfo", "Word Catch", 3,
        [
            "Press or type falling letters",
            "to spell a word, then Check it.",
            "",
            "Points: 2 letters 1, 3 letters 3,",
            "4 letters 5, 5 letters 7,",
            "6 letters 10, 7 letters 15.",
            "",
            "A word not in the list, or a letter",
            "that reaches the floor, costs a life.",
            "",
            "Scores count as Word Maker",
            "scores, for the Word Maker best.",
        ]);
        menu.WordCatchPage.SetActive(false);

        // Made in this order so the first Tab lands on Next, the way a reader goes.
        kit.Button("InfoNext", info, new Vector2(Theme.InfoButtonsX, Theme.InfoButtonsY), Theme.PageButtonSize, "Next", Theme.SurfaceRaised, menu.whatPageUp);
        kit.Button("InfoClose", info, new Vector2(0, Theme.InfoButtonsY), Theme.PageButtonSize, "Close", Theme.Primary, menu.closeInfo);
        kit.Button("InfoPrevious", info, new Vector2(-Theme.InfoButtonsX, Theme.InfoButtonsY), Theme.PageButtonSize, "Previous", Theme.SurfaceRaised, menu.whatPageDown);
        info.SetActive(false);
    }

    private static SceneObject InfoPage(SceneKit kit, SceneObject info, string name, string title, int number, string[] lines)
    {
        var page = kit.Empty(name, info, Vector2.Zero);
        kit.Label(name + "Title", page, new Vector2(0, Theme.InfoPageTitleY), title, Theme.BodySize, Theme.Accent);
        Lines(kit, page, name + "Line", Theme.InfoLinesTopY, lines, Theme.Text);
        kit.Label(name + "Number", page, new Vector2(0, Theme.InfoPageNumberY), $"{number} / 3", Theme.SmallSize, Theme.TextMuted);
        return page;
    }

    /// <summary>
    /// One label per line, top down, so the spacing does not depend on how a host draws line feeds; an empty
    /// line leaves a gap between paragraphs.
    /// </summary>
    private static void Lines(SceneKit kit, SceneObject parent, string name, float top, string[] lines, Color color)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length > 0)
            {
                kit.Label(name + (i + 1), parent, new Vector2(0, top - i * Theme.TextLineStep), lines[i], Theme.SmallSize, color);
            }
        }
    }

    /// <summary>Escape closes the info panel when it is open, else goes back to the home panel.</summary>
    private static void CloseOrGoHome(MenuComponent menu)
    {
        if (menu.infoA is { ActiveSelf: true })
        {
            menu.closeInfo();
        }
        else
        {
            menu.BackMe();
        }
    }
}
