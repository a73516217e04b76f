using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.UI;

/// <summary>The pieces a dialog over the scene is made of, as objects of its tree in the order they draw.</summary>
public static class OverlayParts
{
    /// <summary>The shade over the whole canvas; presses go through it unless it stands for a button.</summary>
    public static Panel Shade(Scene tree, OverlayStyle style)
    {
        var shade = Card(tree, Vector2.Zero, style.CanvasSize, style.Shade, 0);
        shade.CatchesPresses = false;
        return shade;
    }

    /// <summary>A plain panel; it catches presses, so what lies under it is not pressed.</summary>
    public static Panel Card(Scene tree, Vector2 centre, Vector2 size, Color color, float corner)
    {
        var panel = Place(tree, "card", centre).AddComponent<Panel>();
        panel.Size = size;
        panel.Color = color;
        panel.CornerRadius = corner;
        return panel;
    }

    public static Label Text(Scene tree, string text, Vector2 at, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var label = Place(tree, "text", at).AddComponent<Label>();
        Caption(label, text, size, color, align);
        return label;
    }

    /// <summary>A button of the dialog: its panel, the focus ring over it, its caption over both.</summary>
    public static Button Button(Scene tree, string caption, Vector2 centre, Vector2 size, float corner, float captionSize, OverlayStyle style)
    {
        var panel = Card(tree, centre, size, style.Button, corner);
        panel.Owner.Name = caption;
        var button = panel.Owner.AddComponent<Button>();
        button.Caption = caption;
        panel.Owner.AddComponent<FocusRing>();
        Caption(panel.Owner.AddComponent<Label>(), caption, captionSize, style.Text, TextAlign.Center);
        return button;
    }

    private static SceneObject Place(Scene tree, string name, Vector2 at)
    {
        var o = tree.Create(name);
        o.LocalPosition = new Vector3(at, 0);
        return o;
    }

    private static void Caption(Label label, string text, float size, Color color, TextAlign align)
    {
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Align = align;
    }
}
