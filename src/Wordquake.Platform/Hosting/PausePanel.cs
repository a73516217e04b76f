using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Input;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Hosting;

/// <summary>
/// The panel over a scene the player has paused: "Paused", then Resume and Back to menu. While the scene is
/// paused it takes every input: Escape or P resumes; Up, Down and Tab choose a button and Enter or Space
/// presses it; a button clicks when the pointer is released over the button it went down on, so sliding off
/// takes the press back. Back to menu runs the scene's own way out and the load happens while still paused.
/// </summary>
public sealed class PausePanel : IOverlay
{
    public const string Title = "Paused";
    public const string ResumeCaption = "Resume";
    public const string LeaveCaption = "Back to menu";

    public static readonly Vector2 ButtonSize = new(420, 100);
    public static readonly Vector2 ResumeAt = new(0, 20);
    public static readonly Vector2 LeaveAt = new(0, -110);

    private const float Corner = 20f;

    // The ring hugs the button closer than a scene's: one ring's width on every side.
    private static readonly FocusRules Focus = new() { AlwaysShown = true, RingMargin = 10f };

    private readonly Engine _engine;
    private readonly OverlayLayer _layer;
    private readonly Button _resume;
    private bool _open;

    public PausePanel(Engine engine, OverlayStyle style)
    {
        _engine = engine;
        _layer = new OverlayLayer(engine, "pause panel", style.Ring, Focus);
        var tree = _layer.Tree;
        OverlayParts.Shade(tree, style);
        // A press on the card holds nothing, so a button slid onto still lightens under the pointer.
        OverlayParts.Card(tree, new Vector2(0, 20), new Vector2(560, 460), style.Card, Corner * 1.5f).CatchesPresses = false;
        OverlayParts.Text(tree, Title, new Vector2(0, 160), 64, style.Text);
        _resume = OverlayParts.Button(tree, ResumeCaption, ResumeAt, ButtonSize, Corner, 36, style).OnClick(engine.Resume);
        OverlayParts.Button(tree, LeaveCaption, LeaveAt, ButtonSize, Corner, 36, style).OnClick(Leave);
        var keys = tree.Create("keys").AddComponent<KeyBindings>();
        keys.Bind(Key.Escape, engine.Resume).Bind(Key.Space, PressFocused);
        keys.OnCharacter = c =>
        {
            if (c is 'p' or 'P')
            {
                engine.Resume();
            }
        };
    }

    public bool TakeInput(in InputEvent e)
    {
        if (!Opened())
        {
            return false;
        }
        _layer.Route(e);
        return true;
    }

    public void Draw(IRenderer renderer)
    {
        if (Opened())
        {
            _layer.Draw(renderer);
        }
    }

    /// <summary>Whether the panel is up; a pause that has just begun starts on Resume with nothing held.</summary>
    private bool Opened()
    {
        if (!_engine.Paused)
        {
            _open = false;
            return false;
        }
        if (!_open)
        {
            _open = true;
            _layer.Reset();
            _layer.Focus.Show(_resume);
        }
        return true;
    }

    // Space presses the ringed button as Enter does.
    private void PressFocused()
    {
        if (_layer.Focus.Current is { } focused)
        {
            _engine.Press(focused.Owner);
        }
    }

    private void Leave()
    {
        // The way out stays paused: the scene must not run another frame on its way to the menu.
        if (_engine.Scenes.Current.LeaveFromPause is { } leave)
        {
            _engine.RunOperation(leave);
        }
    }
}
