using System.Collections;
using System.Numerics;
using Wordquake.Game.Catalog;
using Wordquake.Game.FallingLetters;
using Wordquake.Game.Shared;
using Wordquake.Game.Words;
using Wordquake.Platform.Assets;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Storage;
using Wordquake.Platform.UI;

namespace Wordquake.Game.FallingWord;

// The scene data names this component in lower case.
#pragma warning disable CS8981

/// <summary>
/// Runs the falling-word game from the floor of its scene: letters are released as in Letter Drop, on a
/// gentler schedule; the player collects pressed letters into a word (each tile's <see cref="Block"/>) and
/// tests it against the word list: a listed word scores by its length, any other word costs a life, and so
/// does a letter that reaches the floor. The result is filed with Word Maker's.
/// </summary>
[DesignName]
public sealed class wordgames : FallingLetterGame
{
    private const string Yes = "YES!";
    private const string No = "NO!";
    private const float VerdictSeconds = 2f;

    /// <summary>Phases 1 and 2 release at one pace, phases 3 and 4 pull with one gravity.</summary>
    private static readonly ReleaseSchedule FallingWordSchedule = new(
        new ReleasePhase(float.NegativeInfinity, 20, 1.5f, null),
        new ReleasePhase(20, 60, 1.5f, new Vector3(0, -10, 0)),
        new ReleasePhase(60, 120, 1f, new Vector3(0, -12, 0)),
        new ReleasePhase(120, float.PositiveInfinity, 0.75f, new Vector3(0, -12, 0)));

    [DesignName] public Color Rred;
    [DesignName] public Color Ggreen;
    [DesignName] public Label? theWord;
    [DesignName] public Label? aWord;
    [DesignName] public TextResource? asset;
    [DesignName] private readonly string _alphabet = WordLists.Alphabet;
    [DesignName] private readonly WordTree _wordsTree = new();
    private readonly List<string> _wordsMade = [];
    private string _longestScored = "";

    public wordgames()
        : base("the Word Catch result", GameCatalog.WordCatch.HistoryName)
    {
    }

    /// <summary>The words that scored in this game, in the order they were made.</summary>
    public IReadOnlyList<string> WordsMade => _wordsMade;

    protected override (int Count, string Longest) WordsPlayed => (_wordsMade.Count, _longestScored);

    protected override ReleaseSchedule Schedule => FallingWordSchedule;

    protected override float ResultKind => GameCatalog.WordCatch.ResultKind;

    public override FloatSetting Best => SavedKeys.PbWord;

    protected override void Start()
    {
        base.Start();
        // The list is read and indexed once a run; every start of either word game shares that index.
        _wordsTree.Use(WordLists.Of(Engine, Need(asset), _alphabet));
    }

    /// <summary>The floor contact: a letter on the floor costs a life and brings the next release forward; no tile moves.</summary>
    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "letter")
        {
            return;
        }
        Need(loseA).Play();
        timer = 20;
        lives -= 1;
    }

    /// <summary>
    /// Tests the word, lower-cased: "YES!" and points for a listed word, "NO!" and a lost life for any other.
    /// A word the list cannot hold (under two characters, or not starting with two of its letters) is only
    /// lower-cased: no verdict, and nothing else changes.
    /// </summary>
    [DesignName]
    public void CheckSpelling()
    {
        var label = Need(theWord);
        label.Text = label.Text.ToLowerInvariant();
        var word = label.Text;
        if (!CanLookUp(word))
        {
            return;
        }
        var verdict = Need(aWord);
        if (_wordsTree.hasWord(word))
        {
            verdict.Text = Yes;
            verdict.Color = Ggreen;
            spellingA();
        }
        else
        {
            verdict.Text = No;
            verdict.Color = Rred;
            clearWord();
        }
    }

    /// <summary>Empties the word and nothing else.</summary>
    [DesignName] public void ClearWord() => Need(theWord).Text = "";

    /// <summary>A listed word: its points, then the play area and the word cleared, and the verdict cleared later.</summary>
    [DesignName]
    private void spellingA()
    {
        var word = Need(theWord).Text;
        score += WordPoints.For(word.Length);
        _wordsMade.Add(word);
        if (word.Length > _longestScored.Length)
        {
            _longestScored = word;
        }
        HideEveryTileAtTheTop();
        Need(theWord).Text = "";
        StartRoutine(clearIt());
    }

    /// <summary>A word not in the list: the play area and the word cleared, a life lost, and the verdict cleared later.</summary>
    [DesignName]
    private void clearWord()
    {
        HideEveryTileAtTheTop();
        Need(theWord).Text = "";
        lives -= 1;
        StartRoutine(clearIt());
    }

    /// <summary>Two seconds after a verdict, empties the verdict label and turns it white, whatever it shows by then.</summary>
    [DesignName]
    private IEnumerator clearIt()
    {
        yield return Wait.ForSeconds(VerdictSeconds);
        var verdict = Need(aWord);
        verdict.Text = "";
        verdict.Color = Color.White;
    }

    private bool CanLookUp(string word) =>
        word.Length >= 2 && _alphabet.Contains(word[0], StringComparison.Ordinal) && _alphabet.Contains(word[1], StringComparison.Ordinal);
}
