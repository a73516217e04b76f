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
public sealed class numberCrunch : Component
{
    private const string BestPrefix = "BEST: ";
    private const string ScorePrefix = "Score: ";
    private const string LivesPrefix = "Lives: ";
    private const int LetterCount = 26;

    // Each tile's field is named after its letter.
    private static readonly string[] FieldNames = [.. Enumerable.Range('A', LetterCount).Select(letter => ((char)letter).ToString())];

    /// <summary>Phase 1 leaves the gravity as the previous game left it; the later ones pull ever harder.</summary>
    private static readonly ReleaseSchedule Schedule = new(
        new ReleasePhase(float.NegativeInfinity, 20, 1.5f, null),
        new ReleasePhase(20, 60, 1f, new Vector3(0, -10, 0)),
        new ReleasePhase(60, 120, 0.75f, new Vector3(0, -12, 0)),
        new ReleasePhase(120, float.PositiveInfinity, 0.75f, new Vector3(0, -14, 0)));

    public Label? pbScore;
    public SoundSource? loseA;
    public SoundSource? pressB;
    public SoundSource? goneA;
    public Canvas? drop;
    public SceneObject? breakA;
    public SceneObject? breakB;
    public SceneObject? breakC;
    public SceneObject? breakD;
    public SceneObject? switchA;
    public SceneObject? switchB;
    public float swicher;
    public SceneObject? gameover;
    public float overtime;
    public Label? scoreA;
    public Label? livesA;
    public float timer;
    public float roomtimer;
    public float score;
    public float lives;
    public Canvas? canvas;
    public SceneObject? A;
    public SceneObject? B;
    public SceneObject? C;
    public SceneObject? D;
    public SceneObject? E;
    public SceneObject? F;
    public SceneObject? G;
    public SceneObject? H;
    public SceneObject? I;
    public SceneObject? J;
    public SceneObject? K;
    public SceneObject? L;
    public SceneObject? M;
    public SceneObject? N;
    public SceneObject? O;
    public SceneObject? P;
    public SceneObject? Q;
    public SceneObject? R;
    public SceneObject? S;
    public SceneObject? T;
    public SceneObject? U;
    public SceneObject? V;
    public SceneObject? W;
    public SceneObject? X;
    public SceneObject? Y;
    public SceneObject? Z;
    public SceneObject?[]? Abet;

    protected override void Start()
    {
        Need(pbScore).Show(BestPrefix, Engine.Settings.Get(SavedKeys.PbScore));
        overtime = 0;
        score = 0;
        lives = 5;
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
            ResultHandOff.Save(Engine.Settings, GameKinds.LetterDrop, score);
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
    public void ActivateRandomObject() => LetterRelease.ShowRandomHidden(Need(Abet), Engine.Random, "numberCrunch.Abet");

    /// <summary>The switch: with the switch draw at 5, swaps which switch object is shown.</summary>
    public void switchIt()
    {
        if (swicher != SwitchPair.Draw)
        {
            return;
        }
        SwitchPair.Flip(Need(switchA), Need(switchB));
    }

    public void AA() => Tap(0);
    public void BB() => Tap(1);
    public void CC() => Tap(2);
    public void DD() => Tap(3);
    public void EE() => Tap(4);
    public void FF() => Tap(5);
    public void GG() => Tap(6);
    public void HH() => Tap(7);
    public void II() => Tap(8);
    public void JJ() => Tap(9);
    public void KK() => Tap(10);
    public void LL() => Tap(11);
    public void MM() => Tap(12);
    public void NN() => Tap(13);
    public void OO() => Tap(14);
    public void PP() => Tap(15);
    public void QQ() => Tap(16);
    public void RR() => Tap(17);
    public void SS() => Tap(18, alsoHidesR: true);
    public void TT() => Tap(19);
    public void UU() => Tap(20);
    public void VV() => Tap(21);
    public void WW() => Tap(22);
    public void XX() => Tap(23);
    public void YY() => Tap(24);
    public void ZZ() => Tap(25);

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
