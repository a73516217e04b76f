using Wordquake.Game.Shared;
using Wordquake.Platform.Audio;
using Wordquake.Platform.Core;
using Wordquake.Platform.Storage;
using Wordquake.Platform.UI;

namespace Wordquake.Game.FallingLetters;

/// <summary>
/// What Letter Drop and Word Catch, the falling-word game, share, run from the floor of their scenes: the
/// tiles A to Z and the fields around them, the frame step (labels, the release schedule of the game's own phase
/// table, the game-over wait and the result handed to the menu), the release, the switch and the 26 letter
/// operations. Each game adds its start, its floor contact and what else a tapped letter does.
/// </summary>
public abstract class FallingLetterGame : Component
{
    private const string BestPrefix = "BEST: ";
    private const string ScorePrefix = "Score: ";
    private const string LivesPrefix = "Lives: ";
    [DesignName] private const int LetterCount = 26;

    // Each tile's field is named after its letter.
    private static readonly string[] FieldNames = [.. Enumerable.Range('A', LetterCount).Select(letter => ((char)letter).ToString())];

    [DesignName] public Label? pbScore;
    [DesignName] public SoundSource? loseA;
    [DesignName] public SoundSource? pressB;
    [DesignName] public SoundSource? goneA;
    [DesignName] public Canvas? drop;
    [DesignName] public SceneObject? breakA;
    [DesignName] public SceneObject? breakB;
    [DesignName] public SceneObject? breakC;
    [DesignName] public SceneObject? breakD;
    [DesignName] public SceneObject? switchA;
    [DesignName] public SceneObject? switchB;
    [DesignName] public float swicher;
    [DesignName] public SceneObject? gameover;
    [DesignName] public float overtime;
    [DesignName] public Label? scoreA;
    [DesignName] public Label? livesA;
    [DesignName] public float timer;
    [DesignName] public float roomtimer;
    [DesignName] public float score;
    [DesignName] public float lives;
    [DesignName] public Canvas? canvas;
    [DesignName] public SceneObject? A;
    [DesignName] public SceneObject? B;
    [DesignName] public SceneObject? C;
    [DesignName] public SceneObject? D;
    [DesignName] public SceneObject? E;
    [DesignName] public SceneObject? F;
    [DesignName] public SceneObject? G;
    [DesignName] public SceneObject? H;
    [DesignName] public SceneObject? I;
    [DesignName] public SceneObject? J;
    [DesignName] public SceneObject? K;
    [DesignName] public SceneObject? L;
    [DesignName] public SceneObject? M;
    [DesignName] public SceneObject? N;
    [DesignName] public SceneObject? O;
    [DesignName] public SceneObject? P;
    [DesignName] public SceneObject? Q;
    [DesignName] public SceneObject? R;
    [DesignName] public SceneObject? S;
    [DesignName] public SceneObject? T;
    [DesignName] public SceneObject? U;
    [DesignName] public SceneObject? V;
    [DesignName] public SceneObject? W;
    [DesignName] public SceneObject? X;
    [DesignName] public SceneObject? Y;
    [DesignName] public SceneObject? Z;
    [DesignName] public SceneObject?[]? Abet;


    /// <summary>Falling letters tapped in this scene; what the encouragements pop up for.</summary>
    public int Bursts { get; private set; }

    /// <summary>Game-over line: says so while the result could not be saved.</summary>
    public Label? ResultNotSaved;

    // Named once, so a release builds no text.
    private readonly string _abetField;

    private readonly SaveGuard _resultSave;
    private readonly PlayRecord _record;

    /// <param name="result">What the game hands to the menu, as a refused save's log line names it, such as "the Letter Drop result".</param>
    /// <param name="history">The history's name of the game (see <see cref="Wordquake.Game.Catalog.GameEntry.HistoryName"/>).</param>
    protected FallingLetterGame(string result, string history)
    {
        _abetField = GetType().Name + "." + nameof(Abet);
        _resultSave = new SaveGuard(result, SaveGuard.ResultNote);
        _record = new PlayRecord(history, result + " in the history");
    }

    /// <summary>The words of the game so far and the longest of them, for the history; none in a game of letters.</summary>
    protected virtual (int Count, string Longest) WordsPlayed => (0, "");

    /// <summary>The game's play phases.</summary>
    protected abstract ReleaseSchedule Schedule { get; }

    /// <summary>The saved "what" of the game's result.</summary>
    protected abstract float ResultKind { get; }

    /// <summary>The saved best that the best-score label shows.</summary>
    public abstract FloatSetting Best { get; }

    protected override void Start()
    {
        Need(pbScore).Show(BestPrefix, Engine.Settings.Get(Best));
        overtime = 0;
        score = 0;
        lives = 5;
        _record.Start(Engine);
    }

    protected override void Update()
    {
        Need(scoreA).Show(ScorePrefix, score);
        Need(livesA).Show(LivesPrefix, lives);
        timer += DeltaTime;
        roomtimer += DeltaTime;
        if (!Need(gameover).ActiveSelf && Schedule.TryRelease(ref timer, roomtimer, out var phase))
        {
            ActivateRandomObject();
            phase.SetGravity(Engine.Physics);
        }
        if (Need(gameover).ActiveSelf)
        {
            overtime += DeltaTime;
            for (var i = 0; i < LetterCount; i++)
            {
                Tile(i).SetActive(false);
            }
        }
        if (overtime > 3)
        {
            Engine.Scenes.Load(SceneNames.Menu);
        }
        if (lives <= 0)
        {
            // A refused save must not keep the game from ending: the game-over object shows whatever happens.
            _resultSave.Result(Engine, ResultKind, score, ResultNotSaved);
            var (words, longest) = WordsPlayed;
            _record.Append(Engine, score, words, longest);
            Need(gameover).SetActive(true);
            lives = 0;
        }
    }

    /// <summary>What a tapped falling letter does first, before it shatters.</summary>
    protected virtual void OnFallingLetterTapped()
    {
    }

    /// <summary>Clears the play area: hides the 26 tiles, then sends each back to the top at a fresh x, in alphabetical order.</summary>
    protected void HideEveryTileAtTheTop()
    {
        for (var i = 0; i < LetterCount; i++)
        {
            Tile(i).SetActive(false);
        }
        for (var i = 0; i < LetterCount; i++)
        {
            PlayArea.SendToTop(Tile(i), Engine.Random);
        }
    }

    /// <summary>The release: shows one hidden entry of <see cref="Abet"/>.</summary>
    [DesignName] public void ActivateRandomObject() => LetterRelease.ShowRandomHidden(Need(Abet), Engine.Random, _abetField);

    /// <summary>The switch: with the switch draw at 5, swaps which switch object is shown.</summary>
    [DesignName]
    public void switchIt()
    {
        if (swicher != SwitchPair.Draw)
        {
            return;
        }
        SwitchPair.Flip(Need(switchA), Need(switchB));
    }

    [DesignName] public void AA() => Tap(0);
    [DesignName] public void BB() => Tap(1);
    [DesignName] public void CC() => Tap(2);
    [DesignName] public void DD() => Tap(3);
    [DesignName] public void EE() => Tap(4);
    [DesignName] public void FF() => Tap(5);
    [DesignName] public void GG() => Tap(6);
    [DesignName] public void HH() => Tap(7);
    [DesignName] public void II() => Tap(8);
    [DesignName] public void JJ() => Tap(9);
    [DesignName] public void KK() => Tap(10);
    [DesignName] public void LL() => Tap(11);
    [DesignName] public void MM() => Tap(12);
    [DesignName] public void NN() => Tap(13);
    [DesignName] public void OO() => Tap(14);
    [DesignName] public void PP() => Tap(15);
    [DesignName] public void QQ() => Tap(16);
    [DesignName] public void RR() => Tap(17);
    [DesignName] public void SS() => Tap(18, alsoHidesR: true);
    [DesignName] public void TT() => Tap(19);
    [DesignName] public void UU() => Tap(20);
    [DesignName] public void VV() => Tap(21);
    [DesignName] public void WW() => Tap(22);
    [DesignName] public void XX() => Tap(23);
    [DesignName] public void YY() => Tap(24);
    [DesignName] public void ZZ() => Tap(25);

    /// <summary>
    /// One letter operation: a falling tile shatters and shows a switch object (and, where the game scores
    /// letters, scores first); either way the tile goes back to the top, hidden. S also hides R where it is.
    /// </summary>
    private void Tap(int index, bool alsoHidesR = false)
    {
        var tile = Tile(index);
        if (tile.ActiveSelf)
        {
            Bursts++;
            OnFallingLetterTapped();
            SwitchPair.ShowFirst(Need(switchA), Need(switchB));
            if (alsoHidesR)
            {
                Need(R).SetActive(false);
            }
            FragmentBurst.Burst(tile, Need(drop).Owner, Need(breakA), Need(breakB), Need(breakC), Need(breakD));
            swicher = Engine.Random.Range(0, 10);
            switchIt();
            Need(pressB).Play();
            Need(goneA).Play();
        }
        PlayArea.SendToTop(tile, Engine.Random);
        tile.SetActive(false);
    }

    /// <summary>
    /// The field that holds a letter's tile, 0 for A to 25 for Z: the component reads its tiles through it and
    /// the scene builder fills them through it.
    /// </summary>
    internal ref SceneObject? TileField(int index)
    {
        switch (index)
        {
            case 0: return ref A;
            case 1: return ref B;
            case 2: return ref C;
            case 3: return ref D;
            case 4: return ref E;
            case 5: return ref F;
            case 6: return ref G;
            case 7: return ref H;
            case 8: return ref I;
            case 9: return ref J;
            case 10: return ref K;
            case 11: return ref L;
            case 12: return ref M;
            case 13: return ref N;
            case 14: return ref O;
            case 15: return ref P;
            case 16: return ref Q;
            case 17: return ref R;
            case 18: return ref S;
            case 19: return ref T;
            case 20: return ref U;
            case 21: return ref V;
            case 22: return ref W;
            case 23: return ref X;
            case 24: return ref Y;
            case 25: return ref Z;
            default: throw new ArgumentOutOfRangeException(nameof(index));
        }
    }

    /// <summary>The tile of a letter, 0 for A to 25 for Z; a missing one is named in the fault by its field, its letter.</summary>
    private SceneObject Tile(int index) => Need(TileField(index), FieldNames[index]);
}
