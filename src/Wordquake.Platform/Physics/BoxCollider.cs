using System.Numerics;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.Physics;

/// <summary>A box shape for the object's <see cref="RigidBody"/>, sized in canvas units before world scale.</summary>
public sealed class BoxCollider : Component
{
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Colliders sharing one negative group never touch each other (falling tiles, fragments).</summary>
    public short Group { get; set; }

    public float Friction { get; set; } = 0.2f;

    public float Restitution { get; set; }
}
