using System.Numerics;
using Wordquake.Game.Catalog;
using Wordquake.Game.Menu;
using Wordquake.Game.Shared;
using Wordquake.Platform.Audio;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;
using MenuComponent = Wordquake.Game.Menu.Menu;

namespace Wordquake.Game.Scenes;

/// <summary>
/// The main menu: title, home panel (bests card, a button a game and the other buttons), a panel a game, the
/// Progress and Settings panels, the advert message, and the info panel with a page a game over everything. The games are
/// those of the catalog it is given.
/// </summary>
public sealed class MenuScene(GameCatalog? games = null) : ISceneBuilder
{
    private readonly GameCatalog _games = games ?? GameCatalog.Standard;

    public string Name => SceneNames.Menu;

    public void Build(Scene scene)
    {
        var kit = new SceneKit(scene);
        var root = kit.Canvas("Menu");
        var menu = root.AddComponent<MenuComponent>();
        menu.Games = _games;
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
        menu.BestNotSaved = kit.Label("bestNotSaved", root, new Vector2(0, Theme.BestNotSavedY), "", Theme.CaptionSize, kit.Palette.Danger);

        var home = kit.Empty("HomeMe", root, Vector2.Zero);
        menu.HomeMe = home;
        var bests = BuildBests(kit, home, menu);
        var homeButtons = BuildHomeButtons(kit, home, menu, click, gate);
        adScripts.AddComponent<StartFocus>().Starts = menu.GameStarts;
        foreach (var (game, homeButton) in _games.Games.Zip(homeButtons))
        {
            Action? daily = game.DailyBuilder is null ? null : () => menu.PlayDaily(game);
            var (panel, start) = BuildGamePanel(kit, root, game, bests[game.Best], () => menu.Play(game), daily, menu);
            menu.GamePanels.Add(panel);
            menu.GameStarts.Add(start);
            homeButton.OnClick(() => menu.OpenGame(game));
        }
        menu.dropper = PanelOf(menu, GameCatalog.LetterDrop);
        menu.wordWord = PanelOf(menu, GameCatalog.WordMaker);
        menu.WordCatchPanel = PanelOf(menu, GameCatalog.WordCatch);
        menu.Progress = ProgressPanel.Build(kit, root, _games, menu.BackMe);
        menu.Settings = SettingsPanel.Build(kit, root, click, menu.BackMe);
        BuildInfo(kit, root, menu);

        kit.Keys(root).Bind(Key.Escape, () => CloseOrGoHome(menu));
    }

    /// <summary>The last score and a line a best; the start sequence fills them in.</summary>
    private static Dictionary<GameBest, Label> BuildBests(SceneKit kit, SceneObject home, MenuComponent menu)
    {
        var card = kit.Panel("Bests", home, new Vector2(0, Theme.BestsCardY), Theme.BestsCardSize, Theme.Surface);
        card.CatchesPresses = false;
        menu.lastscore = kit.Label("lastscore", card.Owner, new Vector2(0, Theme.BestsLastScoreY), "", Theme.BodySize, Theme.Text);
        var labels = new Dictionary<GameBest, Label>();
        for (var i = 0; i < GameCatalog.Bests.Count; i++)
        {
            var best = GameCatalog.Bests[i];
            labels[best] = kit.Label(best.LabelName, card.Owner, new Vector2(0, Theme.BestsFirstBestY - (i * Theme.BestsBestStep)), "", Theme.SmallSize, Theme.Accent);
        }
        menu.PBscoreA = labels[GameCatalog.WordMakerBest];
        menu.pbWordA = labels[GameCatalog.LetterDropBest];
        return labels;
    }

    /// <summary>A button a game, whose operations are bound once its panel is built, then the other buttons.</summary>
    private List<Button> BuildHomeButtons(SceneKit kit, SceneObject home, MenuComponent menu, SoundSource click, SeeAds gate)
    {
        var (step, height) = Theme.MenuRows(_games.Games.Count + 4);
        var size = new Vector2(Theme.MenuButtonSize.X, height);
        var pairSize = new Vector2(Theme.MenuPairButtonSize.X, height);
        var y = Theme.MenuButtonsTopY + step;
        var games = new List<Button>();
        foreach (var game in _games.Games)
        {
            var button = kit.Button(game.ButtonName, home, new Vector2(0, y -= step), size, game.Title, Theme.Primary);
            games.Add(button);
            menu.GameButtons.Add(button.Owner);
        }
        menu.butA = ButtonOf(menu, GameCatalog.LetterDrop);
        menu.butC = ButtonOf(menu, GameCatalog.WordMaker);
        menu.butD = kit.Button("HowToPlay", home, new Vector2(-Theme.MenuPairX, y -= step), pairSize, "How to Play", Theme.SurfaceRaised, menu.infoMe).Owner;
        // Beside How to Play and carried by its object, so it hides with the menu buttons while the info panel is open.
        kit.Button("ProgressButton", menu.butD, new Vector2(2 * Theme.MenuPairX, 0), pairSize, "Progress", Theme.SurfaceRaised, menu.ProgressMo);
        var watch = kit.Button("WatchAdvert", home, new Vector2(0, y -= step), size, "Watch an Advert", Theme.SurfaceRaised, click.Play, gate.GetTokens);
        menu.butE = watch.Owner;
        gate.playA = watch;
        gate.play = watch;
        menu.SettingsButton = kit.Button("SettingsButton", home, new Vector2(0, y -= step), size, "Settings", Theme.SurfaceRaised, menu.SettingsMo).Owner;
        var lastRow = y - step;
        var quit = kit.Button("Quit", home, new Vector2(Theme.MenuPairX, lastRow), pairSize, "Quit", Theme.SurfaceRaised, menu.ExitGame).Owner;
        menu.butF = quit;
        // Beside Quit and carried by its object, so it hides with the menu buttons while the info panel is open.
        var share = kit.Button("ShareBests", quit, new Vector2(-2 * Theme.MenuPairX, 0), pairSize, "Share Bests", Theme.SurfaceRaised);
        share.OnClick(share.Owner.AddComponent<ShareApp>().shareText);
        return games;
    }

    /// <summary>
    /// A game's panel: its name, what it is about (or its rules), its best, a big start button and a way back. A
    /// game with a daily board has its Daily start beside the usual one, and under them the date and the day's score.
    /// </summary>
    private static (SceneObject Panel, Button Start) BuildGamePanel(SceneKit kit, SceneObject root, GameEntry game, Label best, Action start, Action? daily, MenuComponent menu)
    {
        var name = game.PanelName;
        var layout = game.InfoPageName is null ? GameCardLayout.Rules(game.PanelLines) : GameCardLayout.About;
        var panel = kit.Empty(name, root, Vector2.Zero);
        var card = kit.Panel(name + "Card", panel, new Vector2(0, layout.CardY), layout.CardSize, Theme.Surface);
        card.CatchesPresses = false;
        kit.Label(name + "Title", card.Owner, new Vector2(0, layout.TitleY), game.Title, Theme.HeadingSize, Theme.Accent);
        Lines(kit, card.Owner, name + "About", layout.LinesTopY, game.PanelLines, Theme.Text, layout.LineStep, layout.GapStep);
        var mirror = kit.Label(name + "Best", card.Owner, new Vector2(0, layout.BestY), "", Theme.BodySize, Theme.Accent);
        var copy = mirror.Owner.AddComponent<LabelMirror>();
        copy.Source = best;
        copy.Target = mirror;

        Button startButton;
        if (daily is null)
        {
            startButton = kit.Button(name + "Start", panel, new Vector2(0, layout.StartY), Theme.StartButtonSize, "Play " + game.Title, Theme.Primary, start);
        }
        else
        {
            startButton = kit.Button(name + "Start", panel, new Vector2(-Theme.DailyStartX, layout.StartY), Theme.DailyStartSize, "Play", Theme.Primary, start);
            kit.Button(name + "Daily", panel, new Vector2(Theme.DailyStartX, layout.StartY), Theme.DailyStartSize, "Daily", Theme.Primary, daily);
            menu.DailyLine = kit.Label(name + "DailyLine", panel, new Vector2(Theme.DailyStartX, layout.StartY - Theme.DailyLineBelow), "", Theme.CaptionSize, Theme.TextMuted);
        }
        kit.Button(name + "Back", panel, new Vector2(0, layout.BackY), Theme.SmallButtonSize, "Back", Theme.SurfaceRaised, menu.BackMe);
        panel.SetActive(false);
        return (panel, startButton);
    }

    /// <summary>The design's named objects of a game, when the catalog holds it.</summary>
    private SceneObject? PanelOf(MenuComponent menu, GameEntry game) => ObjectOf(menu.GamePanels, game);

    private SceneObject? ButtonOf(MenuComponent menu, GameEntry game) => ObjectOf(menu.GameButtons, game);

    private SceneObject? ObjectOf(List<SceneObject> objects, GameEntry game) =>
        objects.Zip(_games.Games).FirstOrDefault(pair => pair.Second == game).First;

    private void BuildInfo(SceneKit kit, SceneObject root, MenuComponent menu)
    {
        var shade = kit.Panel("infoA", root, Vector2.Zero, Theme.CanvasSize, Theme.Overlay, 0f);
        var info = shade.Owner;
        menu.infoA = info;
        kit.Panel("InfoCard", info, Vector2.Zero, Theme.InfoCardSize, Theme.Surface).CatchesPresses = false;
        kit.Label("InfoTitle", info, new Vector2(0, Theme.InfoHeadingY), "How to Play", Theme.HeadingSize, Theme.Accent);

        // The How to Play panel explains the games that have a page; the others carry their rules on their panels.
        var explained = _games.Games.Where(game => game.InfoPageName is not null).ToList();
        for (var i = 0; i < explained.Count; i++)
        {
            var page = InfoPage(kit, info, explained[i], $"{i + 1} / {explained.Count}");
            page.SetActive(i == 0);
            menu.InfoPages.Add(page);
        }
        menu.drop = PageOf(menu, explained, GameCatalog.LetterDrop);
        menu.boggle = PageOf(menu, explained, GameCatalog.WordMaker);

        // Made in this order so the first Tab lands on Next, the way a reader goes.
        kit.Button("InfoNext", info, new Vector2(Theme.InfoButtonsX, Theme.InfoButtonsY), Theme.PageButtonSize, "Next", Theme.SurfaceRaised, menu.whatPageUp);
        kit.Button("InfoClose", info, new Vector2(0, Theme.InfoButtonsY), Theme.PageButtonSize, "Close", Theme.Primary, menu.closeInfo);
        kit.Button("InfoPrevious", info, new Vector2(-Theme.InfoButtonsX, Theme.InfoButtonsY), Theme.PageButtonSize, "Previous", Theme.SurfaceRaised, menu.whatPageDown);
        info.SetActive(false);
    }

    private static SceneObject? PageOf(MenuComponent menu, List<GameEntry> explained, GameEntry game)
    {
        var index = explained.IndexOf(game);
        return index < 0 ? null : menu.InfoPages[index];
    }

    private static SceneObject InfoPage(SceneKit kit, SceneObject info, GameEntry game, string number)
    {
        var name = game.InfoPageName!;
        var page = kit.Empty(name, info, Vector2.Zero);
        kit.Label(name + "Title", page, new Vector2(0, Theme.InfoPageTitleY), game.Title, Theme.BodySize, Theme.Accent);
        Lines(kit, page, name + "Line", Theme.InfoLinesTopY, game.HowToPlay, Theme.Text, Theme.TextLineStep, Theme.TextLineStep);
        kit.Label(name + "Number", page, new Vector2(0, Theme.InfoPageNumberY), number, Theme.SmallSize, Theme.TextMuted);
        return page;
    }

    /// <summary>
    /// One label per line, top down, so the spacing does not depend on how a host draws line feeds; an empty
    /// line leaves a gap between paragraphs.
    /// </summary>
    private static void Lines(SceneKit kit, SceneObject parent, string name, float top, IReadOnlyList<string> lines, Color color, float step, float gap)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Length > 0)
            {
                var y = top - GameCardLayout.Drop(lines, i, step, gap);
                kit.Label(name + (i + 1), parent, new Vector2(0, y), lines[i], Theme.SmallSize, color);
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
