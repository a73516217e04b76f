using System.Numerics;
using Wordquake.Platform.Core;

namespace Wordquake.Game.FallingLetters;

/// <summary>
/// One play phase of a falling-letter game: it applies while the play clock lies strictly between
/// <see cref="After"/> and <see cref="Before"/>; a letter is released once the release timer exceeds
/// <see cref="Interval"/>, and each release sets <see cref="Gravity"/> (none: the gravity is left as it is).
/// </summary>
public readonly record struct ReleasePhase(float After, float Before, float Interval, Vector3? Gravity)
{
    public bool Applies(float clock) => clock > After && clock < Before;

    public void SetGravity(IPhysics physics)
    {
        if (Gravity is { } gravity)
        {
            physics.Gravity = gravity;
        }
    }
}
