using System.Numerics;
using Wordquake.Platform.Adverts;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.Hosting;

/// <summary>
/// The panel over a scene the player has paused: "Paused", then Resume and Back to menu. While the scene is
/// paused it takes every input: Escape or P resumes; Up, Down and Tab choose a button and Enter or Space
/// presses it; a button clicks when the pointer is released over the button it went down on, so sliding off
/// takes the press back. Back to menu runs the scene's own way out and the load happens while still paused.
/// </summary>
public sealed class PausePanel(Engine engine, PausePanelLook look) : IOverlay
{
    public const string Title = "Paused";
    public const string ResumeCaption = "Resume";
    public const string LeaveCaption = "Back to menu";

    // Sizes first: static fields are set in the order they are written.
    private static readonly Vector2 ButtonSize = new(420, 100);

    public static readonly HitArea ResumeButton = new(new Vector2(0, 20), ButtonSize);
    public static readonly HitArea LeaveButton = new(new Vector2(0, -110), ButtonSize);
    private static readonly HitArea Card = new(new Vector2(0, 20), new Vector2(560, 460));
    private const float TitleY = 160f;
    private const float TitleSize = 64f;
    private const float CaptionSize = 36f;
    private const float Corner = 20f;
    private const float RingWidth = 5f;

    private static readonly HitArea[] Buttons = [ResumeButton, LeaveButton];

    private bool _open;
    private int _chosen;
    private readonly ReleaseClick<int> _press = new();
    private Vector2? _pointer;

    public bool TakeInput(in InputEvent e)
    {
        if (!Opened())
        {
            return false;
        }
        if (e.Kind is InputKind.PointerDown or InputKind.PointerUp or InputKind.PointerMove)
        {
            _pointer = e.Position;
        }
        if (_press.Follow(e, ButtonAt, out var button))
        {
            Press(button);
        }
        switch (e.Kind)
        {
            case InputKind.KeyDown:
                KeyDown(e.Key, e.Shift);
                break;
            case InputKind.Character when e.Character is 'p' or 'P':
                engine.Resume();
                break;
        }
        return true;
    }

    public void Draw(IRenderer renderer)
    {
        if (!Opened())
        {
            return;
        }
        renderer.FillRect(Vector2.Zero, look.CanvasSize, 0, look.Shade, 0);
        renderer.FillRect(Card.Centre, Card.Size, 0, look.Card, Corner * 1.5f);
        renderer.DrawText(Title, new Vector2(0, TitleY), TitleSize, look.Text, TextAlign.Center);
        DrawButton(renderer, 0, ResumeCaption);
        DrawButton(renderer, 1, LeaveCaption);
    }

    /// <summary>Whether the panel is up; a pause that has just begun starts on Resume with nothing held.</summary>
    private bool Opened()
    {
        if (!engine.Paused)
        {
            _open = false;
            return false;
        }
        if (!_open)
        {
            _open = true;
            _chosen = 0;
            _press.Forget();
        }
        return true;
    }

    private void KeyDown(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Escape:
                engine.Resume();
                break;
            case Key.Enter or Key.Space:
                Press(_chosen);
                break;
            case Key.Tab:
                _chosen = (_chosen + (shift ? Buttons.Length - 1 : 1)) % Buttons.Length;
                break;
            case Key.Up:
                _chosen = 0;
                break;
            case Key.Down:
                _chosen = Buttons.Length - 1;
                break;
        }
    }

    private void Press(int button)
    {
        if (button == 0)
        {
            engine.Resume();
            return;
        }
        // The way out stays paused: the scene must not run another frame on its way to the menu.
        if (engine.Scenes.Current.LeaveFromPause is { } leave)
        {
            engine.RunOperation(leave);
        }
    }

    private static int? ButtonAt(Vector2 position)
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            if (Buttons[i].Contains(position))
            {
                return i;
            }
        }
        return null;
    }

    private void DrawButton(IRenderer renderer, int button, string caption)
    {
        var area = Buttons[button];
        var under = _pointer is { } at && ButtonAt(at) == button;
        var color = (under, _press.Held) switch
        {
            (true, { } held) when held == button => look.Button.Darker(),
            (true, null) => look.Button.Lighter(),
            _ => look.Button,
        };
        renderer.FillRect(area.Centre, area.Size, 0, color, Corner);
        if (_chosen == button)
        {
            renderer.DrawRectOutline(area.Centre, area.Size + new Vector2(RingWidth * 2), RingWidth, look.Ring, Corner + RingWidth);
        }
        renderer.DrawText(caption, area.Centre, CaptionSize, look.Text, TextAlign.Center);
    }
}
