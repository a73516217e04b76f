using Wordquake.Game.Shared;
using Wordquake.Platform.Core;
using Wordquake.Platform.Physics;

namespace Wordquake.Game.FallingLetters;

/// <summary>
/// A piece of a shattered letter: it spins about its own z axis, is pushed along its own up direction for
/// a fifth of a second with a fresh random strength each frame, and destroys itself after 0.4 seconds.
/// The four kinds differ only in the direction of the spin and the range of the push.
/// </summary>
public abstract class ShatterFragment(float spinDegreesPerSecond, int pushMin, int pushMaxExclusive) : Component
{
    /// <summary>Seconds of pushing left.</summary>
    [DesignName] public float moveIt;

    /// <summary>Seconds left before the fragment destroys itself.</summary>
    [DesignName] public float goneIt;

    protected override void Start()
    {
        moveIt = 0.2f;
        goneIt = 0.4f;
    }

    protected override void Update()
    {
        Owner.Rotate(spinDegreesPerSecond * DeltaTime);
        if (moveIt > 0)
        {
            moveIt -= DeltaTime;
            // Fetched every frame: the body belongs to the object, not to this component.
            var body = Need(Owner.GetComponent<RigidBody>(), nameof(RigidBody));
            float push = Engine.Random.Range(pushMin, pushMaxExclusive);
            body.AddForce(push * Owner.Up);
        }
        goneIt -= DeltaTime;
        if (goneIt < 0)
        {
            Owner.Scene.DestroyAtEndOfFrame(Owner);
        }
    }
}
