using Wordquake.Game.Shared;
using Wordquake.Platform.Audio;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Menu;

/// <summary>
/// The main menu: shows the last score and both personal bests when the scene starts, raising a best that
/// the last result beat; moves between the home, Letter Drop, Word Maker and Word Catch panels, opens the
/// info pages, starts the games behind the advert counter and quits. Word Catch files its results as Word
/// Maker results, so it has no best of its own.
/// </summary>
[DesignName]
public sealed class Menu : Component
{
    public const string LastScorePrefix = "Last Score: ";
    public const string WordMakerBestPrefix = "PB WORD MAKER: ";
    public const string LetterDropBestPrefix = "PB LETTER DROP: ";

    /// <summary>The counter value at which a start press runs the advert gate instead of the game.</summary>
    public const int AdvertAt = 3;

    /// <summary>How many info pages there are: Letter Drop's, Word Maker's and Word Catch's.</summary>
    private const float InfoPages = 3;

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

    /// <summary>Says so while a raised best could not be saved.</summary>
    public Label? BestNotSaved;

    private readonly SaveGuard _bestSave = new("the new best", SaveGuard.BestNote);
    private readonly SaveGuard _counterSave = new("the advert counter");

    /// <summary>The Word Catch panel, shown like the two others.</summary>
    public SceneObject? WordCatchPanel;

    /// <summary>The home button that opens the Word Catch panel, hidden with the others while the info panel is open.</summary>
    public SceneObject? WordCatchButton;

    /// <summary>Info page 2: the rules of Word Catch.</summary>
    public SceneObject? WordCatchPage;

    /// <summary>Shows the saved result and the bests, then raises the best of the game that produced the result.</summary>
    protected override void Start()
    {
        var settings = Engine.Settings;
        adCount = settings.Get(SavedKeys.SeeAds);
        what = settings.Get(SavedKeys.What);
        score = settings.Get(SavedKeys.Score);
        Need(lastscore).Show(LastScorePrefix, score);
        pbWord = settings.Get(SavedKeys.PbWord);
        Need(PBscoreA).Show(WordMakerBestPrefix, pbWord);
        PBscore = settings.Get(SavedKeys.PbScore);
        Need(pbWordA).Show(LetterDropBestPrefix, PBscore);
        if (what == GameKinds.LetterDrop)
        {
            if (score > PBscore)
            {
                Need(pbWordA).Show(LetterDropBestPrefix, score);
                _bestSave.Set(Engine, SavedKeys.PbScore, score, BestNotSaved);
            }
            return;
        }
        if (what == GameKinds.WordMaker && score > pbWord)
        {
            Need(PBscoreA).Show(WordMakerBestPrefix, score);
            _bestSave.Set(Engine, SavedKeys.PbWord, score, BestNotSaved);
        }
    }

    [DesignName] public void startIT() => StartGame(SceneNames.LetterDrop);

    [DesignName] public void BoggleIt() => StartGame(SceneNames.WordMaker);

    /// <summary>Starts Word Catch behind the same advert counter as the two other games.</summary>
    public void StartWordCatch() => StartGame(SceneNames.FallingWords);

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

    [DesignName] public void BackMe() => ShowPanels(HomeMe);

    /// <summary>
    /// Every fourth start runs the advert gate in place of the game; the player then presses again. Once the
    /// gate has said the advert failed, the next press plays, so no network never means no game; the counter
    /// stays at 3 and the next visit to the menu tries the advert again.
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
            if (gate.FailureShown)
            {
                Engine.Scenes.Load(scene);
                return;
            }
            gate.GetTokens();
            return;
        }
        adCount = count + 1;
        // A counter the settings refuse costs at most an advert's timing, never the game.
        _counterSave.Set(Engine, SavedKeys.SeeAds, count + 1);
        Engine.Scenes.Load(scene);
    }

    private void TurnPage(float step)
    {
        Need(pressA).Play();
        infoPage += step;
        if (infoPage == InfoPages)
        {
            infoPage = 0;
        }
        else if (infoPage == -1)
        {
            infoPage = InfoPages - 1;
        }
        if (infoPage is 0 or 1 or 2)
        {
            Need(drop).SetActive(infoPage == 0);
            Need(boggle).SetActive(infoPage == 1);
            Need(WordCatchPage).SetActive(infoPage == 2);
        }
    }

    private void ShowMenuButtons(bool shown)
    {
        Need(butA).SetActive(shown);
        Need(butC).SetActive(shown);
        Need(butD).SetActive(shown);
        Need(butE).SetActive(shown);
        Need(butF).SetActive(shown);
        Need(WordCatchButton).SetActive(shown);
    }

    /// <summary>Shows the one panel and hides the others: Letter Drop's, Word Maker's, Word Catch's, then the home panel.</summary>
    private void ShowPanels(SceneObject? shown)
    {
        Need(dropper).SetActive(dropper == shown);
        Need(wordWord).SetActive(wordWord == shown);
        Need(WordCatchPanel).SetActive(WordCatchPanel == shown);
        Need(HomeMe).SetActive(HomeMe == shown);
    }
}
