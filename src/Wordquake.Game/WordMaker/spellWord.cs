using Wordquake.Game.Catalog;
using Wordquake.Game.EndScreens;
using Wordquake.Game.Daily;
using Wordquake.Game.Shared;
using Wordquake.Game.Words;
using Wordquake.Platform.Assets;
using Wordquake.Platform.Audio;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Storage;
using Wordquake.Platform.UI;

namespace Wordquake.Game.WordMaker;

/// <summary>
/// Word Maker: deals a board of sixteen letter tiles until it holds two different vowels, builds the
/// player's word from the board's letters, checks and scores submitted words, runs the ninety-second clock
/// and lists the found words when it runs out.
/// </summary>
[DesignName]
public sealed class spellWord : Component
{
    [DesignName] public Label? EndScore;
    [DesignName] public SceneObject? panelList;
    [DesignName] public SceneObject? ListImage;
    [DesignName] public int checkForA;
    [DesignName] public int checkForE;
    [DesignName] public int checkForI;
    [DesignName] public int checkForO;
    [DesignName] public int checkForU;
    [DesignName] public int HowManyAEIOU;
    [DesignName] public Label? pbScore;
    [DesignName] public string wordB = "";
    [DesignName] public SoundSource? clickA;
    [DesignName] public SoundSource? yes;
    [DesignName] public SoundSource? no;
    [DesignName] public SoundSource? used;
    [DesignName] public SceneObject? overGame;
    [DesignName] public SceneObject? gameover;
    [DesignName] public float overtime;
    [DesignName] public float scoreC;
    [DesignName] public float LetterCount;
    [DesignName] public Button? letterButton;
    [DesignName] public float notThere;
    private readonly GameClock _clock = new(minutes: 1, seconds: 30);
    [DesignName] public float timer;
    [DesignName] public string timerFormatted = "";
    [DesignName] public Label? roomTime;
    [DesignName] public Label? allOfIt;
    [DesignName] public float juice;
    [DesignName] public Label? spelling;
    [DesignName] public SceneObject? spellingB;
    [DesignName] public float scoreA;
    [DesignName] public float scoreB;
    [DesignName] public TextResource? asset;
    [DesignName] public TextResource? Blank;
    [DesignName] public float zeroOn;
    [DesignName] public float maybeScore;
    [DesignName] public Label? maybeScoreB;
    [DesignName] public Label? score;
    [DesignName] public Label? word;
    [DesignName] public SceneObject? LA;
    [DesignName] public float NA;
    [DesignName] public float NB;
    [DesignName] public float NC;
    [DesignName] public float ND;
    [DesignName] public float NE;
    [DesignName] public float NF;
    [DesignName] public float NG;
    [DesignName] public float NH;
    [DesignName] public float NI;
    [DesignName] public float NJ;
    [DesignName] public float NK;
    [DesignName] public float NL;
    [DesignName] public float NM;
    [DesignName] public float NNN;
    [DesignName] public float NO;
    [DesignName] public float NP;
    [DesignName] public float NQ;
    [DesignName] public float NR;
    [DesignName] public float NS;
    [DesignName] public float NT;
    [DesignName] public float NU;
    [DesignName] public float NV;
    [DesignName] public float NW;
    [DesignName] public float NX;
    [DesignName] public float NY;
    [DesignName] public float NZ;
    [DesignName] public SceneObject[]? lettersA;
    [DesignName] public Canvas? drop;
    [DesignName] public string wordA = "";
    [DesignName] private readonly string _alphabet = WordLists.Alphabet;
    [DesignName] private readonly WordTree _wordsTree = new();
    [DesignName] private readonly FoundWords _BlankwordsTree = new();

    /// <summary>Game-over line: how many of the board's words the player found.</summary>
    public Label? WordsFound;

    /// <summary>Game-over heading over the longest words of the board that the player missed.</summary>
    public Label? WordsMissed;

    /// <summary>The words of the list that the missed-words line never shows.</summary>
    public TextResource? UnshownWords;

    /// <summary>Where the missed words are listed, each a copy of <see cref="ListImage"/>.</summary>
    public SceneObject? MissedList;

    /// <summary>Shown in the board's place when the word list cannot be used; the label says why.</summary>
    public SceneObject? WordListNotice;

    public Label? WordListProblem;

    /// <summary>Game-over line: says so while the result could not be saved.</summary>
    public Label? ResultNotSaved;

    /// <summary>Set in the daily game: the date's board, the tiles the found words used, a day's result or practice.</summary>
    public DailyGame? Daily;

    /// <summary>Shakes the word at a letter that cannot be taken and says when a word is too short to submit.</summary>
    public WordNudge? Nudge;

    public const string TooShort = "3 letters or more";

    /// <summary>The verdicts' colours, the player's palette.</summary>
    public Palette Palette = Palette.Standard;

    private readonly SaveGuard _resultSave = new("the Word Maker result", SaveGuard.ResultNote);
    private readonly PlayRecord _record = new(GameCatalog.WordMaker.HistoryName, "the Word Maker record");

    private bool _boardSummed;
    private DailyMark? _dailyMark;

    protected override void Start()
    {
        Need(pbScore).Show("BEST: ", Engine.Settings.Get(SavedKeys.PbWord));
        wordB = Engine.Settings.Get(SavedKeys.LongWord);
        // The list is read and indexed once a run; every start shares that index.
        _wordsTree.Use(WordLists.Of(Engine, Need(asset), _alphabet));
        if (_wordsTree.Index.Problem is { } problem)
        {
            ShowUnusableList(problem);
            return;
        }

        zeroOn = 0;
        timer = 120;
        _record.Start(Engine);
        Need(maybeScoreB).Show("Pts: ", maybeScore);
        Daily?.Begin();
        DealUntilTheBoardPasses("shuffle");
        Daily?.FirstBoardDealt();
        countLetters();
    }

    protected override void Update()
    {
        SubmitFollowsTheWord(Need(letterButton));
        _clock.Step(DeltaTime);
        var clock = Need(roomTime);
        clock.Text = _clock.Text;
        Need(maybeScoreB).Show("Pts: ", scoreA);
        ShowTheVerdictWhileItLasts();
        if (clock.Text == "0:0")
        {
            EndTheGame();
        }

        CountDownToTheMenu();
    }

    /// <summary>Clears the board and deals a new one.</summary>
    [DesignName]
    public void Shuffle()
    {
        Need(clickA).Play();
        for (var letter = 'A'; letter <= 'Z'; letter++)
        {
            foreach (var tile in Owner.Scene.FindAllWithTag(TagOf(letter)))
            {
                Owner.Scene.DestroyNow(tile);
            }
        }

        SetCounters(zeroOn);
        if (zeroOn == 0)
        {
            ZeroIt();
        }

        Need(allOfIt).Text = "";
    }

    [DesignName]
    public void ZeroIt()
    {
        SetCounters(0);
        ShuffleTwo();
    }

    /// <summary>Deals a board, deals again while it fails the vowel rule, and clears the current word.</summary>
    [DesignName]
    public void ShuffleTwo()
    {
        DealUntilTheBoardPasses("shuffleAgain");
        clearWord();
    }

    /// <summary>Every letter counter becomes the number of its tiles on the board.</summary>
    [DesignName]
    public void countLetters()
    {
        for (var letter = 'A'; letter <= 'Z'; letter++)
        {
            Counter(letter) = Owner.Scene.FindAllWithTag(TagOf(letter)).Count;
        }
    }

    [DesignName] public void AA() => EnterLetter('A');
    [DesignName] public void BB() => EnterLetter('B');
    [DesignName] public void CC() => EnterLetter('C');
    [DesignName] public void DD() => EnterLetter('D');
    [DesignName] public void EE() => EnterLetter('E');
    [DesignName] public void FF() => EnterLetter('F');
    [DesignName] public void GG() => EnterLetter('G');
    [DesignName] public void HH() => EnterLetter('H');
    [DesignName] public void II() => EnterLetter('I');
    [DesignName] public void JJ() => EnterLetter('J');
    [DesignName] public void KK() => EnterLetter('K');
    [DesignName] public void LL() => EnterLetter('L');
    [DesignName] public void MM() => EnterLetter('M');
    [DesignName] public void NN() => EnterLetter('N');
    [DesignName] public void OO() => EnterLetter('O');
    [DesignName] public void PP() => EnterLetter('P');
    [DesignName] public void QQ() => EnterLetter('Q');
    [DesignName] public void RR() => EnterLetter('R');
    [DesignName] public void SS() => EnterLetter('S');
    [DesignName] public void TT() => EnterLetter('T');
    [DesignName] public void UU() => EnterLetter('U');
    [DesignName] public void VV() => EnterLetter('V');
    [DesignName] public void WW() => EnterLetter('W');
    [DesignName] public void XX() => EnterLetter('X');
    [DesignName] public void YY() => EnterLetter('Y');
    [DesignName] public void ZZ() => EnterLetter('Z');

    /// <summary>Empties the current word; every letter is available again as often as the board holds it.</summary>
    [DesignName]
    public void clearWord()
    {
        LetterCount = 0;
        scoreA = 0;
        Need(word).Text = "";
        wordA = "";
        countLetters();
        SubmitFollowsTheWordNow();
        // A note about the word that has gone would only mislead.
        Nudge?.Hush();
    }

    [DesignName]
    public void clearWordA()
    {
        clearWord();
        Need(clickA).Play();
    }

    /// <summary>Submits the current word: "USED!" when found before, "YES!" when listed, "NO!" otherwise.</summary>
    [DesignName]
    public void CheckSpelling()
    {
        var w = wordA;
        Need(clickA).Play();
        if (_BlankwordsTree.Contains(w))
        {
            clearWord();
            hasIt();
        }

        if (!_BlankwordsTree.Contains(w) && _wordsTree.hasWord(w))
        {
            scoreB += scoreA;
            scoreC += scoreA;
            Need(score).Show("SCORE: ", scoreB);
            _BlankwordsTree.Add(w);
            Daily?.Accepted(w);
            clearWord();
            spellingA();
        }

        if (!_wordsTree.hasWord(w))
        {
            clearWord();
            spellingC();
        }
    }

    /// <summary>
    /// The older check: the word in capitals is looked for inside the found-words text and inside the raw
    /// word-list text, so a word counts as found or listed when it lies inside a longer one.
    /// </summary>
    [DesignName]
    public void checkspellings()
    {
        if (Need(allOfIt).Text.Contains(Need(word).Text, StringComparison.Ordinal))
        {
            clearWord();
            hasIt();
        }

        if (!Need(allOfIt).Text.Contains(Need(word).Text, StringComparison.Ordinal)
            && Need(asset).Text.Contains(Need(word).Text, StringComparison.Ordinal))
        {
            var t = Need(word).Text;
            scoreB += scoreA;
            Need(score).Show("SCORE: ", scoreB);
            Engine.Log.Record(t);
            Need(allOfIt).Text = Need(allOfIt).Text + "\n" + t;
            Engine.Log.Record(Need(allOfIt).Text);
            clearWord();
            spellingA();
        }

        if (!Need(asset).Text.Contains(Need(word).Text, StringComparison.Ordinal))
        {
            clearWord();
            spellingC();
        }
    }

    [DesignName] public void hasIt() => ShowVerdict(Palette.No, "USED!", used, nameof(used));

    [DesignName] public void spellingA() => ShowVerdict(Palette.Yes, "YES!", yes, nameof(yes));

    [DesignName] public void spellingC() => ShowVerdict(Palette.No, "NO!", no, nameof(no));

    /// <summary>Shows the final score and copies one list entry per found word, in the order found.</summary>
    [DesignName]
    public void CreatWordList()
    {
        Need(EndScore).Show("Score: ", scoreC);
        foreach (var k in _BlankwordsTree.Words)
        {
            Engine.Log.Record("New Key   " + k);
            Engine.Log.Record(_BlankwordsTree.EntryText(k));
            var entry = Owner.Scene.Instantiate(Need(ListImage), Need(panelList));
            LabelOfFirstChild(entry).Text = k;
        }

        if (Need(ListImage).ActiveSelf)
        {
            Need(ListImage).SetActive(false);
        }
    }

    [DesignName] public void EndGame() => Engine.Scenes.Load(SceneNames.Menu);

    /// <summary>
    /// Takes the last letter back (Backspace): the word, its label, its letter count, its points and that
    /// letter's counter all step back together. An empty word stays as it is.
    /// </summary>
    public void RemoveLastLetter()
    {
        if (LetterCount <= 0 || wordA.Length == 0)
        {
            return;
        }

        var capital = char.ToUpperInvariant(wordA[^1]);
        LetterCount -= 1;
        wordA = wordA[..^1];
        var label = Need(word);
        label.Text = label.Text[..^1];
        Counter(capital) += 1;
        scoreA -= LetterPoints.Of(capital);
        Need(clickA).Play();
        SubmitFollowsTheWordNow();
    }

    /// <summary>How many more times a capital letter can be entered before the word is cleared.</summary>
    public float LettersLeft(char capital) => Counter(capital);

    /// <summary>Enter: submits a word of three letters or more, and says so to a shorter one.</summary>
    public void SubmitOrSayTooShort()
    {
        if (LetterCount < 3)
        {
            Nudge?.Say(TooShort);
            return;
        }
        Need(letterButton).Click();
    }

    private void EnterLetter(char capital)
    {
        ref var counter = ref Counter(capital);
        if (counter <= 0 || Owner.Scene.Find(capital + "1(Clone)") is null)
        {
            // Nothing of the word changes; the shake only shows the letter was heard.
            Nudge?.Shake();
            return;
        }

        LetterCount += 1;
        wordA += char.ToLowerInvariant(capital);
        Need(word).Text += capital;
        counter -= 1;
        scoreA += LetterPoints.Of(capital);
        Need(clickA).Play();
        SubmitFollowsTheWordNow();
        if (LetterCount >= 3)
        {
            Nudge?.Hush();
        }
    }

    /// <summary>The submit button is clickable exactly while the word has three letters or more.</summary>
    private void SubmitFollowsTheWord(Button submit) => submit.Clickable = LetterCount >= 3;

    /// <summary>
    /// Every change of the word sets the submit button too, not only the next frame, so a second input in
    /// the same frame (Enter after the Enter that submitted, or after Backspace) finds it as the word now is.
    /// A scene without the button is the frame step's fault to report, not every letter's.
    /// </summary>
    private void SubmitFollowsTheWordNow()
    {
        if (letterButton is { } submit)
        {
            SubmitFollowsTheWord(submit);
        }
    }

    /// <summary>
    /// Deals and judges a board; one that fails the vowel rule is dealt again through <see cref="Shuffle"/>,
    /// after <paramref name="failLine"/> is logged. The vowel tallies are 0 afterwards.
    /// </summary>
    private void DealUntilTheBoardPasses(string failLine)
    {
        if (!DealAndJudge())
        {
            ZeroTallies();
            Engine.Log.Record(failLine);
            Shuffle();
        }

        ZeroTallies();
    }

    /// <summary>Deals sixteen tiles and says whether the board passes the vowel rule; the tallies add up in the fields.</summary>
    private bool DealAndJudge()
    {
        var judged = BoardDealer.DealAndJudge(
            Owner.Scene,
            Daily?.Random ?? Engine.Random,
            Need(lettersA),
            Need(drop).Owner,
            new VowelTally(checkForA, checkForE, checkForI, checkForO, checkForU, HowManyAEIOU));
        (checkForA, checkForE, checkForI, checkForO, checkForU, HowManyAEIOU) = judged;
        return judged.Passes;
    }

    private void ZeroTallies() => (checkForA, checkForE, checkForI, checkForO, checkForU, HowManyAEIOU) = default(VowelTally);

    private void SetCounters(float value)
    {
        for (var letter = 'A'; letter <= 'Z'; letter++)
        {
            Counter(letter) = value;
        }
    }

    /// <summary>The letter counter of a capital letter (N's is <see cref="NNN"/>).</summary>
    private ref float Counter(char capital)
    {
        switch (capital)
        {
            case 'A': return ref NA;
            case 'B': return ref NB;
            case 'C': return ref NC;
            case 'D': return ref ND;
            case 'E': return ref NE;
            case 'F': return ref NF;
            case 'G': return ref NG;
            case 'H': return ref NH;
            case 'I': return ref NI;
            case 'J': return ref NJ;
            case 'K': return ref NK;
            case 'L': return ref NL;
            case 'M': return ref NM;
            case 'N': return ref NNN;
            case 'O': return ref NO;
            case 'P': return ref NP;
            case 'Q': return ref NQ;
            case 'R': return ref NR;
            case 'S': return ref NS;
            case 'T': return ref NT;
            case 'U': return ref NU;
            case 'V': return ref NV;
            case 'W': return ref NW;
            case 'X': return ref NX;
            case 'Y': return ref NY;
            case 'Z': return ref NZ;
            default: throw new ArgumentOutOfRangeException(nameof(capital), capital, "not a capital letter A to Z");
        }
    }

    private static string TagOf(char capital) => capital.ToString();

    // The sound is needed last: a verdict without its sound is still shown.
    private void ShowVerdict(Color color, string text, SoundSource? sound, string soundField)
    {
        juice = 2;
        var verdict = Need(spelling);
        verdict.Color = color;
        verdict.Text = text;
        Need(sound, soundField).Play();
    }

    /// <summary>The verdict container is shown while at least a second of <see cref="juice"/> is left.</summary>
    private void ShowTheVerdictWhileItLasts()
    {
        if (juice > 0)
        {
            Need(spellingB).SetActive(true);
            juice -= DeltaTime;
        }

        if (juice < 1)
        {
            Need(spellingB).SetActive(false);
        }
    }

    /// <summary>Runs in every frame in which the clock reads 0:0; the board summary and a daily mark are worked out once.</summary>
    private void EndTheGame()
    {
        Need(overGame).SetActive(false);
        Need(gameover).SetActive(true);
        SaveResult();
        CreatWordList();
        if (!_boardSummed)
        {
            _boardSummed = true;
            ShowBoardSummary();
        }
        _record.Append(Engine, scoreC, _BlankwordsTree.Words.Count, _BlankwordsTree.Longest, _clock.SecondsCounted, _dailyMark);
    }

    /// <summary><see cref="overtime"/> counts from the scene start; the menu loads once it lies between 0 and 1.</summary>
    private void CountDownToTheMenu()
    {
        if (overtime > 0)
        {
            overtime -= DeltaTime;
        }

        if (overtime > 0 && overtime < 1)
        {
            SaveResult();
            Engine.Scenes.Load(SceneNames.Menu);
        }
    }

    // A refused save must not keep the list from being built or the menu from returning.
    private void SaveResult() => _resultSave.Result(Engine, GameCatalog.WordMaker.ResultKind, scoreC, ResultNotSaved);

    private static Label LabelOfFirstChild(SceneObject entry) =>
        (entry.Children.Count > 0 ? entry.Children[0].GetComponent<Label>() : null)
        ?? throw new MissingSceneDataException("spellWord.ListImage needs a label on its first child");

    /// <summary>
    /// A list that accepts no word would make a game that cannot be won: no board is dealt and no clock runs;
    /// the panel says why in the board's place, and Escape or its button leads back to the menu.
    /// </summary>
    private void ShowUnusableList(string problem)
    {
        Need(overGame).SetActive(false);
        Need(WordListProblem).Text = $"The word list {Need(asset).Name}\ncannot be used:\n{problem}.";
        Need(WordListNotice).SetActive(true);
        _clock.Stop();
        overtime = 0;
    }

    private void ShowBoardSummary()
    {
        (var found, var heading, var missed, var foundOnBoard, var findable) = BoardSummary.Of(Need(drop).Owner, _wordsTree, _alphabet, _BlankwordsTree, Words.UnshownWords.Of(Engine, Need(UnshownWords)));
        Need(WordsFound).Text = found;
        Need(WordsMissed).Text = heading;
        foreach (var word in missed)
        {
            WordEntry.Copy(Need(ListImage), Need(MissedList), word);
        }
        _dailyMark = Daily?.Finish(scoreC, _BlankwordsTree, foundOnBoard, findable);
    }
}
