using System.Numerics;
using Wordquake.Game.Shared;
using Wordquake.Platform.Audio;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.LetterDrop;

/// <summary>
/// Runs Letter Drop from the floor of its scene: releases hidden letters on the play-phase schedule, costs a
/// life and clears the play area when a letter reaches the floor, scores the letters the player taps, and
/// hands the score to the menu a little after the last life is gone.
/// </summary>
[DesignName]
public sealed class numberCrunch : Component
{
    private const string BestPrefix = "BEST: ";
    private const string ScorePrefix = "Score: ";
    private const string LivesPrefix = "Lives: ";
    [DesignName] private const int LetterCount = 26;

    // Each tile's field is named after its letter.
    private static readonly string[] FieldNames = [.. Enumerable.Range('A', LetterCount).Select(letter => ((char)letter).ToString())];

    /// <summary>Phase 1 leaves the gravity as the previous game left it; the later ones pull ever harder.</summary>
    private static readonly ReleaseSchedule Schedule = new(
        new ReleasePhase(float.NegativeInfinity, 20, 1.5f, null),
        new ReleasePhase(20, 60, 1f, new Vector3(0, -10, 0)),
        new ReleasePhase(60, 120, 0.75f, new Vector3(0, -12, 0)),
        new ReleasePhase(120, float.PositiveInfinity, 0.75f, new Vector3(0, -14, 0)));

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

    /// <summary>Game-over line: says so while the result could not be saved.</summary>
    public Label? ResultNotSaved;

    private readonly SaveGuard _resultSave = new("the Letter Drop result", SaveGuard.ResultNote);
    private readonly PlayRecord _record = new(HistoryGames.LetterDrop, "the Letter Drop record");

    protected override void Start()
    {
        Need(pbScore).Show(BestPrefix, Engine.Settings.Get(SavedKeys.PbScore));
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
            _resultSave.Result(Engine, GameKinds.LetterDrop, score, ResultNotSaved);
            _record.Append(Engine, score);
            Need(gameover).SetActive(true);
            lives = 0;
        }
    }

    /// <summary>The floor contact: a letter on the floor costs a life and clears the play area.</summary>
    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "letter")
        {
            return;
        }
        Need(loseA).Play();
        lives -= 1;
        timer = 20;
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
    [DesignName] public void ActivateRandomObject() => LetterRelease.ShowRandomHidden(Need(Abet), Engine.Random, "numberCrunch.Abet");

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
    /// One letter operation: a falling tile scores, shatters and shows a switch object; either way the tile
    /// goes back to the top, hidden. Tapping S also hides R where it is.
    /// </summary>
    private void Tap(int index, bool alsoHidesR = false)
    {
        var tile = Tile(index);
        if (tile.ActiveSelf)
        {
            score += 1;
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
