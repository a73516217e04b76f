using Wordquake.Platform.Adverts;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Physics;
using Wordquake.Platform.Storage;
using Wordquake.Platform.Text;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Core;

/// <summary>
/// Runs one scene at a time. One frame, in this order: physics fixed steps, then contact-begin events;
/// pointer and key events; start of new components, then every frame step in scene order; routines whose
/// wait is over; draw; end of frame: end-of-frame destroys, then a requested scene load.
/// </summary>
public sealed class Engine
{
    private readonly EngineBackends _backends;
    private readonly List<InputEvent> _events = [];
    private readonly List<Component> _stepping = [];
    private readonly List<KeyBindings> _keyBindings = [];
    private SceneObject? _pressed;

    public Engine(EngineOptions options, SceneCatalog catalog, EngineBackends backends)
    {
        _backends = backends;
        Options = options;
        Random = new GameRandom(options.Seed);
        Scenes = new SceneManager(catalog);
        Physics = new PhysicsWorld(options.InitialGravity, options.UnitsPerMetre, options.MaxPhysicsStepsPerFrame);
        Routines = new RoutineRunner(this);
        Audio = new AudioPlayer(backends.Audio);
        Assets = new AssetLibrary(options.AssetsDirectory);
        Scene = new Scene(this, "");
        Guard = new FaultGuard(backends.Log);
    }

    public EngineOptions Options { get; }
    public FrameClock Time { get; } = new();
    public GameRandom Random { get; }
    public ISettingsStore Settings => _backends.Settings;
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public RoutineRunner Routines { get; }
    public AudioPlayer Audio { get; }
    public AssetLibrary Assets { get; }
    public ILog Log => _backends.Log;
    public IAdvertService Adverts => _backends.Adverts;
    public IClipboard Clipboard => _backends.Clipboard;
    public IApplication App { get; } = new Application();
    public FocusNavigator Focus { get; } = new();

    internal FaultGuard Guard { get; }

    /// <summary>The scene now running.</summary>
    public Scene Scene { get; private set; }

    /// <summary>Replaces the current scene at once; hosts call it before the first frame.</summary>
    public void LoadSceneNow(string name)
    {
        var builder = Scenes.Catalog.Get(name);
        EndScene();
        Routines.Clear();
        Focus.Reset();
        _pressed = null;
        Scene = new Scene(this, name);
        Physics.BeginScene(Scene);
        builder.Build(Scene);
    }

    /// <summary>Runs one frame of the given length in seconds.</summary>
    public void Step(float deltaTime)
    {
        Time.DeltaTime = deltaTime;
        Time.Elapsed += deltaTime;
        Time.FrameCount++;

        DeliverContacts(Physics.Step(deltaTime));
        HandleInput();
        StepComponents();
        Routines.Advance();
        (Adverts as IAdvertOverlay)?.Update(deltaTime);
        Draw();

        Scene.RunEndOfFrameDestroys();
        if (Scenes.TakePending() is { } next)
        {
            LoadSceneNow(next);
        }
    }

    /// <summary>Runs a bound operation (a button's, a key's, a service's report) under the fault guard.</summary>
    public void RunOperation(Action operation) => Guard.RunOperation(operation);

    private void DeliverContacts(List<(SceneObject A, SceneObject B)> contacts)
    {
        foreach (var (a, b) in contacts)
        {
            DeliverContact(a, b);
            DeliverContact(b, a);
        }
    }

    // A handler may destroy either object at once; from then on neither hears of the contact.
    private void DeliverContact(SceneObject to, SceneObject other) => Guard.RunOnComponents(to, Callback.OnContactBegin, other);

    private void HandleInput()
    {
        _events.Clear();
        _backends.Input.Poll(_events);
        var overlay = Adverts as IAdvertOverlay;
        foreach (var e in _events)
        {
            if (overlay is { IsShowing: true })
            {
                overlay.HandleInput(e);
                continue;
            }
            switch (e.Kind)
            {
                case InputKind.PointerDown:
                    Focus.Hide();
                    PointerDown(e.Position);
                    break;
                case InputKind.PointerUp:
                    PointerUp();
                    break;
                case InputKind.KeyDown:
                    KeyDown(e.Key, e.Shift);
                    break;
                case InputKind.Character:
                    foreach (var bindings in ActiveKeyBindings())
                    {
                        bindings.HandleCharacter(e.Character);
                    }
                    break;
            }
        }
    }

    private void PointerDown(System.Numerics.Vector2 position)
    {
        var target = HitTest(position);
        if (target is null)
        {
            return;
        }
        _pressed = target;
        Press(target);
    }

    /// <summary>Presses an object as the pointer would: its press handlers, then its button.</summary>
    public void Press(SceneObject target)
    {
        Guard.RunOnComponents(target, Callback.OnPress);
        if (!target.IsDestroyed)
        {
            target.GetComponent<Button>()?.Click();
        }
    }

    private void PointerUp()
    {
        if (_pressed is not { IsDestroyed: false } pressed)
        {
            _pressed = null;
            return;
        }
        _pressed = null;
        Guard.RunOnComponents(pressed, Callback.OnPressEnd);
    }

    private void KeyDown(Key key, bool shift)
    {
        if (key == Key.Enter && Focus.Current is { } focused)
        {
            Press(focused.Owner);
            return;
        }
        if (Focus.TryHandle(key, shift, Scene))
        {
            return;
        }
        foreach (var bindings in ActiveKeyBindings())
        {
            if (bindings.TryHandle(key))
            {
                return;
            }
        }
    }

    private List<KeyBindings> ActiveKeyBindings()
    {
        _keyBindings.Clear();
        foreach (var c in Scene.OrderedComponents())
        {
            if (c is KeyBindings k && k.Owner.ActiveInHierarchy)
            {
                _keyBindings.Add(k);
            }
        }
        return _keyBindings;
    }

    private SceneObject? HitTest(System.Numerics.Vector2 position)
    {
        var objects = Scene.OrderedObjects();
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            var o = objects[i];
            if (o.GetComponent<Panel>() is { CatchesPresses: true } panel && o.ActiveInHierarchy && panel.Contains(position))
            {
                return o;
            }
        }
        return null;
    }

    private void StepComponents()
    {
        _stepping.Clear();
        _stepping.AddRange(Scene.OrderedComponents());
        foreach (var c in _stepping)
        {
            if (!c.Started && IsLive(c))
            {
                RunStart(c);
            }
        }
        foreach (var c in _stepping)
        {
            if (!IsLive(c))
            {
                continue;
            }
            if (!c.Started)
            {
                RunStart(c);
            }
            Guard.Run(c, Callback.Update);
        }
    }

    private static bool IsLive(Component c) => c.Owner.ActiveInHierarchy;

    private void RunStart(Component c)
    {
        c.Started = true;
        Guard.Run(c, Callback.Start);
    }

    /// <summary>Every started component of the scene being replaced gets its last call, in scene order.</summary>
    private void EndScene()
    {
        _stepping.Clear();
        _stepping.AddRange(Scene.OrderedComponents());
        foreach (var c in _stepping)
        {
            if (c.Started)
            {
                Guard.Run(c, Callback.OnDestroy);
            }
        }
        _stepping.Clear();
    }


    /// <summary>Draws the scene without running a frame (the host's pause screen).</summary>
    public void Draw()
    {
        var renderer = _backends.Renderer;
        renderer.BeginFrame(SceneDrawer.Background);
        SceneDrawer.Draw(Scene, renderer, Focus.Current);
        (Adverts as IAdvertOverlay)?.Draw(renderer);
        renderer.EndFrame();
    }
}
