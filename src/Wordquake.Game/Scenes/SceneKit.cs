using System.Numerics;
using Wordquake.Game.Shared;
using Wordquake.Platform.Audio;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Storage;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Scenes;

/// <summary>Small factory for the objects every scene builder makes: panels, labels, buttons, sounds.</summary>
public sealed class SceneKit(Scene scene)
{
    /// <summary>The capitals A to Z: the letters the games' tiles, keys and typed letters stand for, in this order.</summary>
    public const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public Scene Scene { get; } = scene;

    /// <summary>The colours the player chose, read once as the scene is built.</summary>
    public Palette Palette { get; } = Palette.Saved(scene.Engine.Settings);

    /// <summary>A full-canvas root with a <see cref="Canvas"/> and the theme background.</summary>
    public SceneObject Canvas(string name)
    {
        var root = Scene.Create(name);
        root.AddComponent<Canvas>();
        var background = Panel("Background", root, Vector2.Zero, Theme.CanvasSize, Theme.Background, 0f);
        background.CatchesPresses = false;
        return root;
    }

    public SceneObject Empty(string name, SceneObject? parent, Vector2 position)
    {
        var o = Scene.Create(name, parent);
        o.LocalPosition = new Vector3(position, 0);
        return o;
    }

    public Panel Panel(string name, SceneObject? parent, Vector2 position, Vector2 size, Color color, float cornerRadius = Theme.CornerRadius)
    {
        var o = Empty(name, parent, position);
        var panel = o.AddComponent<Panel>();
        panel.Size = size;
        panel.Color = color;
        panel.CornerRadius = cornerRadius;
        return panel;
    }

    public Label Label(string name, SceneObject? parent, Vector2 position, string text, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var o = Empty(name, parent, position);
        return AddLabel(o, text, size, color, align);
    }

    public static Label AddLabel(SceneObject o, string text, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Align = align;
        return label;
    }

    /// <summary>The accent "New best!" label over a game's score and its saved best.</summary>
    public void NewBest(SceneObject parent, Vector2 position, float size, Func<float> score, FloatSetting best, bool firstScoreCounts)
    {
        var label = Label("NewBest", parent, position, "", size, Theme.Accent);
        var newBest = label.Owner.AddComponent<NewBestLabel>();
        newBest.Score = score;
        newBest.Best = best;
        newBest.Label = label;
        newBest.FirstScoreCounts = firstScoreCounts;
    }

    /// <summary>A rounded button with a centred caption on a child object named "Caption".</summary>
    public Button Button(string name, SceneObject? parent, Vector2 position, Vector2 size, string caption, Color color, params Action[] operations)
    {
        var panel = Panel(name, parent, position, size, color);
        var button = panel.Owner.AddComponent<Button>();
        button.Caption = caption;
        foreach (var operation in operations)
        {
            button.OnClick(operation);
        }
        Label("Caption", panel.Owner, Vector2.Zero, caption, size.Y >= 100 ? Theme.BodySize : Theme.SmallSize, Theme.Text);
        return button;
    }

    public SoundSource Sound(string name, SceneObject parent, string clip)
    {
        var source = Scene.Create(name, parent).AddComponent<SoundSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>The scene's keyboard, on its own object under the root.</summary>
    public KeyBindings Keys(SceneObject root) => Scene.Create("Keyboard", root).AddComponent<KeyBindings>();
}
