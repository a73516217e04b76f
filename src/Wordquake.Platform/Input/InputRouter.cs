using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.Input;

/// <summary>
/// Routes to the scene the input that no overlay took. A pointer press goes to the topmost shown press area
/// under it: its object's press callbacks, and a clickable that acts on the press; the release goes to the
/// object pressed, and clicks its clickable when it is still the topmost area under the pointer. A press and its
/// release in one frame are one click like any other. A key
/// goes to the focus first, then to the shown key handlers in scene order until one is bound to it; a typed
/// character goes to every shown key handler. Input that comes after a scene load was asked for in the
/// same frame reaches no scene: the old one is leaving and the new one has not begun. An overlay's layer
/// routes its own tree's input (<c>tree</c>) through a router of its own, in the same way; the scene's has none.
/// </summary>
internal sealed class InputRouter(Engine engine, Color focusRing, FocusRules focusRules, Scene? tree = null) : IInputStage, IPointer
{
    private readonly FocusNavigator _focus = new(focusRing, focusRules);

    // Every key handler of the scene, found again only when the scene changes, so a key scans nothing.
    private readonly List<IKeyHandler> _keyHandlers = [];
    private readonly List<IKeyHandler> _shownKeyHandlers = [];
    private Scene? _indexedScene;
    private int _indexedVersion;

    private SceneObject? _pressed;

    // The pointer's last place; what lies under it is found again at most once a frame.
    private Vector2? _pointer;
    private SceneObject? _hovered;
    private (long Frame, Scene? Scene, int Version, Vector2? At) _hoverFound;

    public IFocus Focus => _focus;

    public IPointer Pointer => this;

    public SceneObject? Held => _pressed;

    public SceneObject? Hovered
    {
        get
        {
            var now = (engine.Time.FrameCount, Scene, Scene.Version, _pointer);
            if (now != _hoverFound)
            {
                _hoverFound = now;
                _hovered = _pointer is { } at ? HitTest(at) : null;
            }
            return _hovered;
        }
    }

    private Scene Scene => tree ?? engine.Scenes.Current;

    public void BeginScene()
    {
        _focus.Reset();
        _pressed = null;
    }

    public void Route(in InputEvent e)
    {
        // Once a load is asked for, the scene is on its way out: a second press of the button that leaves
        // (or a key after it) must not act on it again.
        if (tree is null && engine.Scenes.Pending is not null)
        {
            return;
        }
        if (e.Kind is InputKind.PointerDown or InputKind.PointerUp or InputKind.PointerMove)
        {
            _pointer = e.Position;
        }
        switch (e.Kind)
        {
            case InputKind.PointerDown:
                _focus.Hide();
                PointerDown(e.Position);
                break;
            case InputKind.PointerUp:
                PointerUp(e.Position);
                break;
            case InputKind.KeyDown:
                KeyDown(e.Key, e.Shift);
                break;
            case InputKind.Character:
                foreach (var handler in ShownKeyHandlers())
                {
                    handler.HandleCharacter(e.Character);
                }
                break;
        }
    }

    public void DrawFocus(IRenderer renderer) => _focus.Draw(renderer);

    private void PointerDown(Vector2 position)
    {
        if (HitTest(position) is { } target)
        {
            _pressed = target;
            engine.Guard.RunOnComponents(target, Callback.OnPress);
            if (!target.IsDestroyed && target.GetComponent<IClickable>() is { ClicksOnPress: true } clickable)
            {
                clickable.Click();
            }
        }
    }

    /// <summary>Presses an object from the keyboard or by code: its press callbacks, then its clickable at once.</summary>
    public void Press(SceneObject target)
    {
        engine.Guard.RunOnComponents(target, Callback.OnPress);
        if (!target.IsDestroyed)
        {
            target.GetComponent<IClickable>()?.Click();
        }
    }

    private void PointerUp(Vector2 position)
    {
        var pressed = _pressed;
        _pressed = null;
        if (pressed is not { IsDestroyed: false })
        {
            return;
        }
        engine.Guard.RunOnComponents(pressed, Callback.OnPressEnd);
        if (!pressed.IsDestroyed
            && pressed.GetComponent<IClickable>() is { ClicksOnPress: false } clickable
            && HitTest(position) == pressed)
        {
            clickable.Click();
        }
    }

    private void KeyDown(Key key, bool shift)
    {
        if (key == Key.Enter && _focus.Current is { } focused)
        {
            Press(focused.Owner);
            return;
        }
        if (_focus.TryHandle(key, shift, Scene))
        {
            return;
        }
        foreach (var handler in ShownKeyHandlers())
        {
            if (handler.TryHandle(key))
            {
                return;
            }
        }
    }

    /// <summary>The key handlers whose objects show now, in scene order; a handler may hide another meanwhile.</summary>
    private List<IKeyHandler> ShownKeyHandlers()
    {
        if (_indexedScene != Scene || _indexedVersion != Scene.Version)
        {
            _indexedScene = Scene;
            _indexedVersion = Scene.Version;
            _keyHandlers.Clear();
            foreach (var c in Scene.OrderedComponents())
            {
                if (c is IKeyHandler handler)
                {
                    _keyHandlers.Add(handler);
                }
            }
        }
        _shownKeyHandlers.Clear();
        foreach (var handler in _keyHandlers)
        {
            if (handler.Owner.ActiveInHierarchy)
            {
                _shownKeyHandlers.Add(handler);
            }
        }
        return _shownKeyHandlers;
    }

    private SceneObject? HitTest(Vector2 position)
    {
        var objects = Scene.OrderedObjects();
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            var o = objects[i];
            if (o.GetComponent<IPressArea>() is { CatchesPresses: true } area && o.ActiveInHierarchy && area.Contains(position))
            {
                return area.PressesFor ?? o;
            }
        }
        return null;
    }
}
