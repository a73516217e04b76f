using System.Numerics;
using Wordquake.Game.Catalog;
using Wordquake.Game.FallingLetters;
using Wordquake.Game.Shared;
using Wordquake.Platform.Core;
using Wordquake.Platform.Storage;

namespace Wordquake.Game.LetterDrop;

/// <summary>
/// Runs Letter Drop from the floor of its scene: releases hidden letters on the play-phase schedule, costs a
/// life and clears the play area when a letter reaches the floor, scores the letters the player taps, and
/// hands the score to the menu a little after the last life is gone.
/// </summary>
[DesignName]
public sealed class numberCrunch : FallingLetterGame
{
    /// <summary>Phase 1 leaves the gravity as the previous game left it; the later ones pull ever harder.</summary>
    private static readonly ReleaseSchedule LetterDropSchedule = new(
        new ReleasePhase(float.NegativeInfinity, 20, 1.5f, null),
        new ReleasePhase(20, 60, 1f, new Vector3(0, -10, 0)),
        new ReleasePhase(60, 120, 0.75f, new Vector3(0, -12, 0)),
        new ReleasePhase(120, float.PositiveInfinity, 0.75f, new Vector3(0, -14, 0)));

    public numberCrunch()
        : base("the Letter Drop result", GameCatalog.LetterDrop.HistoryName)
    {
    }

    protected override ReleaseSchedule Schedule => LetterDropSchedule;

    protected override float ResultKind => GameCatalog.LetterDrop.ResultKind;

    public override FloatSetting Best => SavedKeys.PbScore;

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
        HideEveryTileAtTheTop();
    }

    /// <summary>In Letter Drop a tapped falling letter scores.</summary>
    protected override void OnFallingLetterTapped() => score += 1;
}
