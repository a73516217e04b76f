using Wordquake.Game.Shared;
using Wordquake.Game.Words;
using Wordquake.Platform.Audio;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Text;
using Wordquake.Platform.UI;

namespace Wordquake.Game.WordMaker;

/// <summary>
/// Word Maker: deals a board of sixteen letter tiles until it holds two different vowels, builds the
/// player's word from the board's letters, checks and scores submitted words, runs the ninety-second clock
/// and lists the found words when it runs out.
/// </summary>
public sealed class spellWord : Component
{
    public Label? EndScore;
    public SceneObject? panelList;
    public SceneObject? ListImage;
    public int checkForA;
    public int checkForE;
    public int checkForI;
    public int checkForO;
    public int checkForU;
    public int HowManyAEIOU;
    public Label? pbScore;
    public string wordB = "";
    public SoundSource? clickA;
    public SoundSource? yes;
    public SoundSource? no;
    public SoundSource? used;
    public SceneObject? overGame;
    public SceneObject? gameover;
    public float overtime;
    public float scoreC;
    public float LetterCount;
    public Button? letterButton;
    public float notThere;
    private readonly GameClock _clock = new(minutes: 1, seconds: 30);
    public float timer;
    public string timerFormatted = "";
    public Label? roomTime;
    public Label? allOfIt;
    public float juice;
    public Label? spelling;
    public SceneObject? spellingB;
    public float scoreA;
    public float scoreB;
    public TextResource? asset;
    public TextResource? Blank;
    public float zeroOn;
    public float maybeScore;
    public Label? maybeScoreB;
    public Label? score;
    public Label? word;
    public SceneObject? LA;
    public float NA;
    public float NB;
    public float NC;
    public float ND;
    public float NE;
    public float NF;
    public float NG;
    public float NH;
    public float NI;
    public float NJ;
    public float NK;
    public float NL;
    public float NM;
    public float NNN;
    public float NO;
    public float NP;
    public float NQ;
    public float NR;
    public float NS;
    public float NT;
    public float NU;
    public float NV;
    public float NW;
    public float NX;
    public float NY;
    public float NZ;
    public SceneObject[]? lettersA;
    public Canvas? drop;
    public string wordA = "";
    private readonly string _alphabet = "abcdefghijklmnopqrstwuvxyz";
    private readonly WordTree _wordsTree = new();
    private readonly FoundWords _BlankwordsTree = new();

    /// <summary>Game-over line: how many of the board's words the player found.</summary>
    public Label? wordsFound;

    /// <summary>Game-over line: the longest words of the board that the player missed.</summary>
    public Label? wordsMissed;

    private bool _boardSummed;

    protected override void Start()
    {
        Need(pbScore).Show("BEST: ", Engine.Settings.Get(SavedKeys.PbWord));
        wordB = Engine.Settings.Get(SavedKeys.LongWord);
        _wordsTree.buildTree(_alphabet);
        _wordsTree.loadWords(Need(asset).Text, Engine.Log);
        zeroOn = 0;
        timer = 120;
        Need(maybeScoreB).Show("Pts: ", maybeScore);
        DealUntilTheBoardPasses("shuffle");
        countLetters();
    }

    protected override void Update()
    {
        Need(letterButton).Clickable = LetterCount >= 3;
        _clock.Step(DeltaTime);
        Label clock = Need(roomTime);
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
    public void Shuffle()
    {
        Need(clickA).Play();
        for (char letter = 'A'; letter <= 'Z'; letter++)
        {
            foreach (SceneObject tile in Owner.Scene.FindAllWithTag(TagOf(letter)))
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

    public void ZeroIt()
    {
        SetCounters(0);
        ShuffleTwo();
    }

    /// <summary>Deals a board, deals again while it fails the vowel rule, and clears the current word.</summary>
    public void ShuffleTwo()
    {
        DealUntilTheBoardPasses("shuffleAgain");
        clearWord();
    }

    /// <summary>Every letter counter becomes the number of its tiles on the board.</summary>
    public void countLetters()
    {
        for (char letter = 'A'; letter <= 'Z'; letter++)
        {
            Counter(letter) = Owner.Scene.FindAllWithTag(TagOf(letter)).Count;
        }
    }

    public void AA() => EnterLetter('A');
    public void BB() => EnterLetter('B');
    public void CC() => EnterLetter('C');
    public void DD() => EnterLetter('D');
    public void EE() => EnterLetter('E');
    public void FF() => EnterLetter('F');
    public void GG() => EnterLetter('G');
    public void HH() => EnterLetter('H');
    public void II() => EnterLetter('I');
    public void JJ() => EnterLetter('J');
    public void KK() => EnterLetter('K');
    public void LL() => EnterLetter('L');
    public void MM() => EnterLetter('M');
    public void NN() => EnterLetter('N');
    public void OO() => EnterLetter('O');
    public void PP() => EnterLetter('P');
    public void QQ() => EnterLetter('Q');
    public void RR() => EnterLetter('R');
    public void SS() => EnterLetter('S');
    public void TT() => EnterLetter('T');
    public void UU() => EnterLetter('U');
    public void VV() => EnterLetter('V');
    public void WW() => EnterLetter('W');
    public void XX() => EnterLetter('X');
    public void YY() => EnterLetter('Y');
    public void ZZ() => EnterLetter('Z');

    /// <summary>Empties the current word; every letter is available again as often as the board holds it.</summary>
    public void clearWord()
    {
        LetterCount = 0;
        scoreA = 0;
        Need(word).Text = "";
        wordA = "";
        countLetters();
    }

    public void clearWordA()
    {
        clearWord();
        Need(clickA).Play();
    }

    /// <summary>Submits the current word: "USED!" when found before, "YES!" when listed, "NO!" otherwise.</summary>
    public void CheckSpelling()
    {
        string w = wordA;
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
            string t = Need(word).Text;
            scoreB += scoreA;
            Need(score).Show("SCORE: ", scoreB);
            Engine.Log.Write(t);
            Need(allOfIt).Text = Need(allOfIt).Text + "\n" + t;
            Engine.Log.Write(Need(allOfIt).Text);
            clearWord();
            spellingA();
        }

        if (!Need(asset).Text.Contains(Need(word).Text, StringComparison.Ordinal))
        {
            clearWord();
            spellingC();
        }
    }

    public void hasIt() => ShowVerdict(Color.Red, "USED!", used, nameof(used));

    public void spellingA() => ShowVerdict(Color.Green, "YES!", yes, nameof(yes));

    public void spellingC() => ShowVerdict(Color.Red, "NO!", no, nameof(no));

    /// <summary>Shows the final score and copies one list entry per found word, in the order found.</summary>
    public void CreatWordList()
    {
        Need(EndScore).Show("Score: ", scoreC);
        foreach (string k in _BlankwordsTree.Words)
        {
            Engine.Log.Write("New Key   " + k);
            Engine.Log.Write(_BlankwordsTree.EntryText(k));
            SceneObject entry = Owner.Scene.Instantiate(Need(ListImage), Need(panelList));
            LabelOfFirstChild(entry).Text = k;
        }

        if (Need(ListImage).ActiveSelf)
        {
            Need(ListImage).SetActive(false);
        }
    }

    public void EndGame() => Engine.Scenes.Load(SceneNames.Menu);

    private void EnterLetter(char capital)
    {
        ref float counter = ref Counter(capital);
        if (counter <= 0 || Owner.Scene.Find(capital + "1(Clone)") is null)
        {
            return;
        }

        LetterCount += 1;
        wordA += char.ToLowerInvariant(capital);
        Need(word).Text += capital;
        counter -= 1;
        scoreA += LetterPoints.Of(capital);
        Need(clickA).Play();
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
            Engine.Log.Write(failLine);
            Shuffle();
        }

        ZeroTallies();
    }

    /// <summary>Deals sixteen tiles and says whether the board passes the vowel rule; the tallies add up in the fields.</summary>
    private bool DealAndJudge()
    {
        VowelTally judged = BoardDealer.DealAndJudge(
            Owner.Scene,
            Engine.Random,
            Need(lettersA),
            Need(drop).Owner,
            new VowelTally(checkForA, checkForE, checkForI, checkForO, checkForU, HowManyAEIOU));
        (checkForA, checkForE, checkForI, checkForO, checkForU, HowManyAEIOU) = judged;
        return judged.Passes;
    }

    private void ZeroTallies() => (checkForA, checkForE, checkForI, checkForO, checkForU, HowManyAEIOU) = default(VowelTally);

    private void SetCounters(float value)
    {
        for (char letter = 'A'; letter <= 'Z'; letter++)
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
        Label verdict = Need(spelling);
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

    /// <summary>Runs in every frame in which the clock reads 0:0; the board summary is worked out once.</summary>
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

    private void SaveResult() => ResultHandOff.Save(Engine.Settings, GameKinds.WordMaker, scoreC);

    private static Label LabelOfFirstChild(SceneObject entry) =>
        (entry.Children.Count > 0 ? entry.Children[0].GetComponent<Label>() : null)
        ?? throw new MissingSceneDataException("spellWord.ListImage needs a label on its first child");

    private void ShowBoardSummary()
    {
        (string found, string missed) = BoardSummary.Of(Need(drop).Owner, _wordsTree, _alphabet, _BlankwordsTree);
        Need(wordsFound).Text = found;
        Need(wordsMissed).Text = missed;
    }
}
