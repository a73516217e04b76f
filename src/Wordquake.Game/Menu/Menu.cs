using Wordquake.Game.Catalog;
using Wordquake.Game.Daily;
using Wordquake.Game.Shared;
using Wordquake.Platform.Audio;
using Wordquake.Platform.Core;
using Wordquake.Platform.Text;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Menu;

/// <summary>
/// The main menu: shows the last score and the personal bests when the scene starts, raising the best that
/// the last result beat; moves between the home panel, a panel for each game of the catalog, the Progress
/// panel and the Settings panel, opens the info pages, starts the games behind the advert counter and quits. A game's result counts
/// toward the best of its catalog entry, which several games may share.
/// </summary>
[DesignName]
public sealed class Menu : Component
{
    public const string LastScorePrefix = "Last Score: ";

    /// <summary>The counter value at which a start press runs the advert gate instead of the game.</summary>
    public const int AdvertAt = 3;

    [DesignName] public int adCount;
    [DesignName] public SceneObject? adScripts;
    [DesignName] public SceneObject? dropper;
    [DesignName] public SceneObject? wordWord;
    [DesignName] public SceneObject? HomeMe;
    [DesignName] public SoundSource? pressA;
    [DesignName] public float infoPage;
    [DesignName] public SceneObject? drop;
    [DesignName] public SceneObject? boggle;
    [DesignName] public SceneObject? butA;
    [DesignName] public SceneObject? butB;
    [DesignName] public SceneObject? butC;
    [DesignName] public SceneObject? butD;
    [DesignName] public SceneObject? butE;
    [DesignName] public SceneObject? butF;
    [DesignName] public SceneObject? infoA;
    [DesignName] public float what;
    [DesignName] public float pbWord;
    [DesignName] public Label? pbWordA;
    [DesignName] public float score;
    [DesignName] public float PBscore;
    [DesignName] public Label? lastscore;
    [DesignName] public Label? PBscoreA;

    /// <summary>The Word Maker panel's line under its Daily start: the date and, once played, the day's score.</summary>
    public Label? DailyLine;

    /// <summary>Says so while a raised best could not be saved.</summary>
    public Label? BestNotSaved;

    private readonly SaveGuard _bestSave = new("the new best", SaveGuard.BestNote);
    private readonly SaveGuard _counterSave = new("the advert counter");
    private readonly SaveGuard _dailySave = new("the daily board's date");

    // Whether the first frame has looked for an end screen's Play Again.
    private bool _replayAsked;

    /// <summary>The games the menu offers, in the order of its buttons, panels and info pages.</summary>
    public GameCatalog Games = GameCatalog.Standard;

    /// <summary>Each game's panel, in the catalog's order.</summary>
    public List<SceneObject> GamePanels { get; } = [];

    /// <summary>Each game's button on the home panel, in the catalog's order.</summary>
    public List<SceneObject> GameButtons { get; } = [];

    /// <summary>Each game's start button on its panel, in the catalog's order.</summary>
    public List<Button> GameStarts { get; } = [];

    /// <summary>The How to Play pages, in the catalog's order of the games that have one.</summary>
    public List<SceneObject> InfoPages { get; } = [];

    /// <summary>The Word Catch panel, shown like the two others.</summary>
    public SceneObject? WordCatchPanel;

    /// <summary>The Progress panel: each game's chart and figures, read from the history as it opens.</summary>
    public SceneObject? Progress;

    /// <summary>The Settings panel: the sound, the volume, full screen and the palette.</summary>
    public SceneObject? Settings;

    /// <summary>The home button that opens the Settings panel, hidden with the others while the info panel is open.</summary>
    public SceneObject? SettingsButton;

    /// <summary>
    /// Shows the handed-off result and the bests, then raises the best that the result's kind counts toward:
    /// the raise keeps a higher best that another copy of the game saved since the read.
    /// </summary>
    protected override void Start()
    {
        var settings = Engine.Settings;
        adCount = settings.Get(SavedKeys.SeeAds);
        (what, score) = ResultHandOff.Read(settings);
        Need(lastscore).Show(LastScorePrefix, score);
        foreach (var best in GameCatalog.Bests)
        {
            ref var saved = ref SavedBest(best);
            saved = settings.Get(best.Key);
            Need(BestLabel(best), best.LabelName).Show(best.Prefix, saved);
        }
        if (Games.BestOfKind(what) is { } raised && score > SavedBest(raised))
        {
            Need(BestLabel(raised), raised.LabelName).Show(raised.Prefix, score);
            _bestSave.Raise(Engine, raised.Key, score, BestNotSaved);
        }
    }

    /// <summary>
    /// The first frame after the start sequence, when every part of the menu has started: an end screen's Play
    /// Again asked for its game, which starts as a press of that game's start button on its panel would.
    /// </summary>
    protected override void Update()
    {
        if (_replayAsked)
        {
            return;
        }
        _replayAsked = true;
        if (Engine.Scenes.Request is GameEntry game && Games.Games.Contains(game))
        {
            // The player lands where the start press would have left them, so the gate's advert or message
            // is followed by one more Enter on that game's start button.
            OpenGame(game);
            Play(game);
        }
        ShowDaily();
    }

    /// <summary>
    /// Starts the game on today's board, behind the same advert counter: the date goes to the settings for the
    /// daily scene to deal from.
    /// </summary>
    public void PlayDaily(GameEntry game)
    {
        _dailySave.Set(Engine, SavedKeys.DailyDate, DailyDate.Text(DailyDate.Today(Engine)));
        StartGame((game.DailyBuilder ?? throw new ArgumentException($"{game.Title} has no daily board", nameof(game))).Name);
    }

    [DesignName] public void startIT() => Play(GameCatalog.LetterDrop);

    [DesignName] public void BoggleIt() => Play(GameCatalog.WordMaker);

    /// <summary>Starts Word Catch behind the same advert counter as the two other games.</summary>
    public void StartWordCatch() => Play(GameCatalog.WordCatch);

    /// <summary>Starts a game behind the advert counter: what a game panel's start button does.</summary>
    public void Play(GameEntry game) => StartGame(game.Scene);

    [DesignName]
    public void infoMe()
    {
        Need(pressA).Play();
        Need(infoA).SetActive(true);
        ShowMenuButtons(false);
    }

    [DesignName]
    public void closeInfo()
    {
        Need(pressA).Play();
        Need(infoA).SetActive(false);
        ShowMenuButtons(true);
    }

    [DesignName] public void whatPageUp() => TurnPage(1);

    [DesignName] public void whatPageDown() => TurnPage(-1);

    [DesignName]
    public void ExitGame()
    {
        Need(pressA).Play();
        Engine.App.Quit();
    }

    [DesignName] public void letterMo() => ShowPanels(dropper);

    [DesignName] public void WordMo() => ShowPanels(wordWord);

    public void WordCatchMo() => ShowPanels(WordCatchPanel);

    /// <summary>
    /// Shows one game's panel with the focus on its start button, so Enter plays: what a game's home button
    /// does, whether pressed with the mouse or the keyboard.
    /// </summary>
    public void OpenGame(GameEntry game)
    {
        var index = Games.Games.ToList().IndexOf(game);
        ShowPanels(GamePanels[index]);
        Engine.Focus.Show(GameStarts[index]);
    }

    [DesignName] public void BackMe() => ShowPanels(HomeMe);

    public void ProgressMo()
    {
        Need(pressA).Play();
        ShowPanels(Progress);
        Need(Need(Progress).GetComponent<ProgressBoard>()).Refresh();
    }

    public void SettingsMo()
    {
        Need(pressA).Play();
        ShowPanels(Settings);
        Need(Need(Settings).GetComponent<SettingsBoard>()).Refresh();
    }

    /// <summary>
    /// Every fourth start runs the advert gate in place of the game; the player then presses again. While no
    /// advert is ready the counter stays at 3, so every further start press runs the gate again and no game starts.
    /// </summary>
    private void StartGame(string scene)
    {
        Need(pressA).Play();
        var settings = Engine.Settings;
        var count = settings.Get(SavedKeys.SeeAds);
        adCount = count;
        if (count == AdvertAt)
        {
            var gate = Need(adScripts).GetComponent<SeeAds>()
                ?? throw new MissingSceneDataException($"{nameof(Menu)}.{nameof(adScripts)} carries no {nameof(SeeAds)}");
            gate.GetTokens();
            return;
        }
        adCount = count + 1;
        // A counter the settings refuse costs at most an advert's timing, never the game.
        _counterSave.Set(Engine, SavedKeys.SeeAds, count + 1);
        Engine.Scenes.Load(scene);
    }

    private void ShowDaily()
    {
        if (DailyLine is not { } line)
        {
            return;
        }
        var today = DailyDate.Today(Engine);
        line.Text = DailyDate.Text(today) + ": " + (DailyResults.Of(Engine, today) is { } result ? "scored " + TextForms.Of(result.Score) : "not played yet");
    }

    /// <summary>Turns the page, round from the last to the first; a page number that is no page's shows no other page.</summary>
    private void TurnPage(float step)
    {
        Need(pressA).Play();
        infoPage += step;
        if (infoPage == InfoPages.Count)
        {
            infoPage = 0;
        }
        else if (infoPage == -1)
        {
            infoPage = InfoPages.Count - 1;
        }
        if (infoPage >= 0 && infoPage < InfoPages.Count && infoPage == MathF.Floor(infoPage))
        {
            for (var i = 0; i < InfoPages.Count; i++)
            {
                InfoPages[i].SetActive(infoPage == i);
            }
        }
    }

    private void ShowMenuButtons(bool shown)
    {
        foreach (var button in GameButtons)
        {
            button.SetActive(shown);
        }
        Need(butD).SetActive(shown);
        Need(butE).SetActive(shown);
        Need(butF).SetActive(shown);
        Need(SettingsButton).SetActive(shown);
    }

    /// <summary>Shows the one panel and hides the others: each game's, Progress, Settings, then the home panel.</summary>
    private void ShowPanels(SceneObject? shown)
    {
        foreach (var panel in GamePanels)
        {
            panel.SetActive(panel == shown);
        }
        Need(Progress).SetActive(Progress == shown);
        Need(Settings).SetActive(Settings == shown);
        Need(HomeMe).SetActive(HomeMe == shown);
    }

    /// <summary>The design's field of the label that shows a best on the bests card.</summary>
    private Label? BestLabel(GameBest best) => best == GameCatalog.WordMakerBest ? PBscoreA : pbWordA;

    /// <summary>The design's field that keeps a best as the start read it.</summary>
    private ref float SavedBest(GameBest best)
    {
        if (best == GameCatalog.WordMakerBest)
        {
            return ref pbWord;
        }
        return ref PBscore;
    }
}
