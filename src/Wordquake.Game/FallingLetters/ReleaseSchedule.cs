using System.Collections.Immutable;

namespace Wordquake.Game.FallingLetters;

/// <summary>
/// A game's table of play phases. The phases are checked one after another; a release sets the timer to 0
/// before anything else, so with intervals that are not negative at most one release happens per frame and
/// a clock exactly on a bound belongs to no phase.
/// </summary>
public sealed class ReleaseSchedule(params ReleasePhase[] phases)
{
    public ImmutableArray<ReleasePhase> Phases { get; } = [.. phases];

    /// <summary>True when a phase releases now: the timer is then 0 and <paramref name="phase"/> is that phase.</summary>
    public bool TryRelease(ref float timer, float clock, out ReleasePhase phase)
    {
        foreach (var candidate in Phases)
        {
            if (candidate.Applies(clock) && timer > candidate.Interval)
            {
                timer = 0;
                phase = candidate;
                return true;
            }
        }
        phase = default;
        return false;
    }
}
