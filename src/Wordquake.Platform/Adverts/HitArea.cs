using System.Numerics;

namespace Wordquake.Platform.Adverts;

/// <summary>A rectangle of the canvas that a press can land on, by its centre and size.</summary>
public readonly record struct HitArea(Vector2 Centre, Vector2 Size)
{
    public bool Contains(Vector2 point) =>
        MathF.Abs(point.X - Centre.X) <= Size.X / 2f && MathF.Abs(point.Y - Centre.Y) <= Size.Y / 2f;
}
