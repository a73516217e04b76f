using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.UI;

/// <summary>A filled rectangle centred on its object; it also catches presses on its area.</summary>
public sealed class Panel : Component
{
    public Vector2 Size { get; set; } = new(100, 100);
    public Color Color { get; set; } = Color.White;
    public float CornerRadius { get; set; }
    public Color BorderColor { get; set; } = Color.Transparent;
    public float BorderWidth { get; set; }

    /// <summary>False for decoration that presses go through.</summary>
    public bool CatchesPresses { get; set; } = true;

    /// <summary>Whether a canvas point lies on the panel, as drawn (world placement, rotation ignored).</summary>
    public bool Contains(Vector2 point)
    {
        var half = Size * Vector2.Abs(Owner.WorldScale) / 2f;
        var centre = Owner.WorldPosition;
        return MathF.Abs(point.X - centre.X) <= half.X && MathF.Abs(point.Y - centre.Y) <= half.Y;
    }
}
