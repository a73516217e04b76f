using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.Physics;

/// <summary>
/// Puts its object into the physics world. The body's shape comes from a <see cref="BoxCollider"/> on the same
/// object. A body whose object is not active in hierarchy is out of the simulation; shown again, it starts at
/// rest where its transform is.
/// </summary>
public sealed class RigidBody : Component
{
    private Vector2 _pendingForce;

    public BodyKind Kind { get; set; } = BodyKind.Dynamic;

    /// <summary>Kilograms; only dynamic bodies use it.</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>Keeps the body upright (falling tiles stay readable).</summary>
    public bool FixedRotation { get; set; }

    /// <summary>The body in the physics world, made at the first step the object takes part in.</summary>
    internal Body? Handle { get; set; }

    /// <summary>Velocity in metres per second, as last simulated.</summary>
    public Vector2 Velocity { get; internal set; }

    /// <summary>
    /// Adds a continuous force in newtons, in world space: it acts during every fixed physics step until the
    /// next frame step, as a force does in common engines (not as an impulse).
    /// </summary>
    public void AddForce(Vector2 force) => _pendingForce += force;

    /// <summary>The force added since the last frame step; every fixed step of the frame applies it.</summary>
    internal Vector2 PendingForce => _pendingForce;

    internal void ClearPendingForce() => _pendingForce = Vector2.Zero;

    protected override void OnCopied()
    {
        Handle = null;
        _pendingForce = Vector2.Zero;
        Velocity = Vector2.Zero;
    }
}
