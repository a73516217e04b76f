/*
 * Paints one frame of a scene onto a renderer and keeps no state between frames. One pass over the
 * ordered objects draws an object's panel, then its border, then its text, so the text lies on its
 * own panel. The ring round the focused button comes after the pass, so no object of the scene
 * covers it.
 */
using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.UI;

/// <summary>Draws the shown objects in scene order, so children and later objects lie on top.</summary>
public static class SceneDrawer
{
    public static readonly Color Background = Color.FromHex(0x101828);
    public static readonly Color FocusRing = Color.FromHex(0xFFD166);

    public static void Draw(Scene scene, IRenderer renderer, Button? focused)
    {
        // Indexed, not foreach: enumerating the read-only list would box an enumerator every frame.
        var objects = scene.OrderedObjects();
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveInHierarchy)
            {
                continue;
            }
            var position = o.WorldPosition;
            var scale = Vector2.Abs(o.WorldScale);
            if (o.GetComponent<Panel>() is { } panel)
            {
                var size = panel.Size * scale;
                // The pattern needs a button that is not clickable, so a panel without a button
                // keeps its full colour, while a disabled button gets 40% of its panel's alpha.
                var color = o.GetComponent<Button>() is { Clickable: false } ? panel.Color.WithAlpha(panel.Color.A * 0.4f) : panel.Color;
                var radius = panel.CornerRadius * scale.Y;
                renderer.FillRect(position, size, o.WorldRotation, color, radius);
                if (panel.BorderWidth > 0 && panel.BorderColor.A > 0)
                {
                    renderer.DrawRectOutline(position, size, panel.BorderWidth * scale.Y, panel.BorderColor, radius);
                }
            }
            if (o.GetComponent<Label>() is { } label && label.Text.Length > 0)
            {
                renderer.DrawText(label.Text, position, label.FontSize * scale.Y, label.Color, label.Align);
            }
        }
        if (focused?.Owner.GetComponent<Panel>() is { } focusedPanel)
        {
            // The 14 is added after scaling, 7 on each side, so the gap stays the same at any
            // scale: a 100 by 50 panel at scale 2 gets a ring of 214 by 114. With no focused
            // button the pattern fails and no ring is drawn.
            var size = focusedPanel.Size * Vector2.Abs(focused.Owner.WorldScale) + new Vector2(14, 14);
            renderer.DrawRectOutline(focused.Owner.WorldPosition, size, 5, FocusRing, focusedPanel.CornerRadius + 7);
        }
    }
}
