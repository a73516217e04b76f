using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.UI;

/// <summary>
/// A filled rectangle centred on its object; it also catches presses on its area. A clickable on the same
/// object (a button) fades it while it cannot be clicked, lightens it under the pointer and darkens it while
/// the pointer holds it down over it.
/// </summary>
public sealed class Panel : Component, IDrawable, IPressArea
{
    private const float FadedAlpha = 0.4f;

    public Vector2 Size { get; set; } = new(100, 100);
    public Color Color { get; set; } = Color.White;
    public float CornerRadius { get; set; }
    public Color BorderColor { get; set; } = Color.Transparent;
    public float BorderWidth { get; set; }

    /// <summary>False for decoration that presses go through.</summary>
    public bool CatchesPresses { get; set; } = true;

    /// <summary>False for a button that keeps its colour under the pointer and while held.</summary>
    public bool ShowsPointer { get; set; } = true;

    /// <summary>The object a press on this panel counts as pressing; null for its own.</summary>
    public SceneObject? PressesFor { get; set; }

    /// <summary>Whether a canvas point lies on the panel, as drawn (world placement, rotation ignored).</summary>
    public bool Contains(Vector2 point)
    {
        var half = Size * Vector2.Abs(Owner.WorldScale) / 2f;
        var centre = Owner.WorldPosition;
        return MathF.Abs(point.X - centre.X) <= half.X && MathF.Abs(point.Y - centre.Y) <= half.Y;
    }

    public void Draw(IRenderer renderer)
    {
        var owner = Owner;
        var position = owner.WorldPosition;
        var scale = Vector2.Abs(owner.WorldScale);
        var size = Size * scale;
        var color = owner.GetComponent<IClickable>() is { } clickable ? ButtonLook(clickable) : Color;
        var radius = CornerRadius * scale.Y;
        renderer.FillRect(position, size, owner.WorldRotation, color, radius);
        if (BorderWidth > 0 && BorderColor.A > 0)
        {
            renderer.DrawRectOutline(position, size, BorderWidth * scale.Y, BorderColor, radius);
        }
    }

    private Color ButtonLook(IClickable clickable)
    {
        if (!clickable.Clickable)
        {
            return Color.WithAlpha(Color.A * FadedAlpha);
        }
        var pointer = Owner.Scene.Pointer;
        if (!ShowsPointer || pointer.Hovered != Owner)
        {
            return Color;
        }
        return pointer.Held == Owner ? Color.Darker() : pointer.Held is null ? Color.Lighter() : Color;
    }
}
