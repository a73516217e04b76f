using Wordquake.Platform.Assets;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Platform.Core;

/// <summary>
/// Runs one scene at a time, a frame at a time, and is what components reach the engine's services through.
/// One frame, in this order: physics fixed steps, then contact-begin events; input events, to the overlays
/// first and then to the scene; start of new components, then every frame step in scene order; routines
/// whose wait is over; the overlays' step; draw (the scene, the focus ring, the overlays); end of frame:
/// end-of-frame destroys, then a requested scene load.
/// </summary>
public sealed class Engine
{
    private readonly EngineBackends _backends;
    private readonly IPhysicsStage _physics;
    private readonly Color _background;
    private readonly List<InputEvent> _events = [];
    private readonly List<Component> _stepping = [];

    // The physics world and the input router plug in from outside the core; the router needs the engine it routes for.
    internal Engine(EngineOptions options, SceneCatalog catalog, EngineBackends backends, IPhysicsStage physics, Func<Engine, IInputStage> input)
    {
        _backends = backends;
        _physics = physics;
        _background = options.Background;
        Guard = new FaultGuard(backends.Log);
        Random = new GameRandom(options.Seed);
        Routines = new RoutineRunner(this);
        Audio = new AudioPlayer(backends.Audio);
        Assets = new AssetLibrary(options.AssetsDirectory);
        Router = input(this);
        Scenes = new SceneManager(this, catalog);
    }

    public FrameClock Time { get; } = new();
    public GameRandom Random { get; }
    public ISettings Settings => _backends.Settings;
    public SceneManager Scenes { get; }
    public IPhysics Physics => _physics;
    public RoutineRunner Routines { get; }
    public AudioPlayer Audio { get; }
    public AssetLibrary Assets { get; }
    public ILog Log => _backends.Log;
    public IAdvertService Adverts => _backends.Adverts;
    public IClipboard Clipboard => _backends.Clipboard;
    public IApplication App { get; } = new Application();
    public IFocus Focus => Router.Focus;
    public OverlayStack Overlays { get; } = new();

    internal FaultGuard Guard { get; }
    internal IInputStage Router { get; }
    internal IPhysicsStage PhysicsStage => _physics;

    /// <summary>Runs one frame of the given length in seconds.</summary>
    public void Step(float deltaTime)
    {
        Time.Advance(deltaTime);
        DeliverContacts(_physics.Step(deltaTime));
        TakeInput(toScene: true);
        StepComponents();
        Routines.Advance();
        Overlays.Update(deltaTime);
        Draw();
        Scenes.Current.RunEndOfFrameDestroys();
        Scenes.LoadRequested();
    }

    /// <summary>A frame of a paused host: the overlays still get the input and the frame is drawn; nothing else runs.</summary>
    public void PausedFrame()
    {
        TakeInput(toScene: false);
        Draw();
    }

    /// <summary>
    /// Presses an object as a pointer press on it does, without the press end: its press callbacks in order,
    /// then its clickable. For a key that stands for an object of the scene.
    /// </summary>
    public void Press(SceneObject target) => Router.Press(target);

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

    private void TakeInput(bool toScene)
    {
        _events.Clear();
        _backends.Input.Poll(_events);
        foreach (var e in _events)
        {
            if (!Overlays.TakeInput(e) && toScene)
            {
                Router.Route(e);
            }
        }
    }

    private void StepComponents()
    {
        _stepping.Clear();
        _stepping.AddRange(Scenes.Current.OrderedComponents());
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

    private void Draw()
    {
        var renderer = _backends.Renderer;
        renderer.BeginFrame(_background);
        Scenes.Current.Draw(renderer);
        Router.DrawFocus(renderer);
        Overlays.Draw(renderer);
        renderer.EndFrame();
    }
}
