using Wordquake.Platform.Android;
using Wordquake.Platform.Assets;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Platform.Core;

/// <summary>
/// Runs one scene at a time, a frame at a time, and is what components reach the engine's services through.
/// The order of a frame's stages (<see cref="Step"/>) is described once, in docs/architecture.md, "The frame".
/// </summary>
public sealed class Engine
{
    private readonly EngineBackends _backends;
    private readonly IPhysicsStage _physics;
    private readonly Color _background;
    private readonly List<InputEvent> _events = [];
    private readonly List<Component> _stepping = [];

    // The scene whose first frame has run; a newly loaded one differs from it until its first frame begins.
    private Scene? _begun;

    // The scene the player paused; a scene loaded since is not paused.
    private Scene? _paused;

    // The physics world and the input router plug in from outside the core; the router needs the engine it routes for.
    internal Engine(EngineOptions options, SceneCatalog catalog, EngineBackends backends, IPhysicsStage physics, Func<Engine, IInputStage> input)
    {
        _backends = backends;
        _physics = physics;
        _background = options.Background;
        RecentLog = new LogTail(backends.Log);
        Guard = new FaultGuard(RecentLog);
        Settings = new RunOwnedSettings(backends.Settings);
        Random = new GameRandom(options.Seed);
        Routines = new RoutineRunner(this);
        Audio = new AudioPlayer(backends.Audio, backends.Controls);
        Assets = new AssetLibrary(options.AssetsDirectory, options.ReplacedAssets);
        Android = new AndroidInterop(backends.ShareSheet);
        Router = input(this);
        Overlays = new OverlayStack(this);
        Scenes = new SceneManager(this, catalog);
    }

    public FrameClock Time { get; } = new();
    public GameRandom Random { get; }
    /// <summary>The saved settings, with the run-owned keys as this run keeps them (see <see cref="RunOwnedSettings"/>).</summary>
    public ISettings Settings { get; }

    /// <summary>Every finished game; a game appends its record at its game-over moment.</summary>
    public IGameHistory History => _backends.History;

    /// <summary>The wall clock's local time now, from the host's clock.</summary>
    public DateTimeOffset WallClock => _backends.Clock.GetLocalNow();
    public SceneManager Scenes { get; }
    public IPhysics Physics => _physics;
    public RoutineRunner Routines { get; }
    public AudioPlayer Audio { get; }

    /// <summary>Full screen, the sound off and the volume: the host's, for game code to read and set.</summary>
    public IHostControls Controls => _backends.Controls;

    public AssetLibrary Assets { get; }
    public ILog Log => RecentLog;

    /// <summary>The log's last lines, for a screen that shows them.</summary>
    public LogTail RecentLog { get; }

    public IAdvertService Adverts => _backends.Adverts;
    public IClipboard Clipboard => _backends.Clipboard;
    public AndroidInterop Android { get; }
    public IApplication App { get; } = new Application();
    public IFocus Focus => Router.Focus;
    public IPointer Pointer => Router.Pointer;
    public OverlayStack Overlays { get; }

    /// <summary>The player has paused the scene (its pause panel is up): a host runs paused frames.</summary>
    public bool Paused => _paused is not null && _paused == Scenes.Current;

    internal FaultGuard Guard { get; }
    internal IInputStage Router { get; }
    internal IPhysicsStage PhysicsStage => _physics;

    /// <summary>Runs one frame of the given length in seconds, in the order docs/architecture.md, "The frame", gives.</summary>
    public void Step(float deltaTime)
    {
        Time.Advance(deltaTime);
        BeginNewScene();
        DeliverContacts(_physics.Step(deltaTime));
        TakeInput(toScene: true);
        StepComponents();
        Routines.Advance();
        Overlays.Update(deltaTime);
        Draw();
        Scenes.Current.RunEndOfFrameDestroys();
        Scenes.LoadRequested();
    }

    /// <summary>
    /// A frame of a paused host: the overlays still get the input and the frame is drawn, without the scene when
    /// it is hidden while paused; nothing else runs. A load asked for meanwhile (back to the menu) happens.
    /// </summary>
    public void PausedFrame()
    {
        TakeInput(toScene: false);
        Draw(drawScene: !Scenes.Current.HiddenWhilePaused);
        Scenes.LoadRequested();
    }

    /// <summary>Pauses the scene when it can be paused (it says how to leave from the pause); else does nothing.</summary>
    public void Pause()
    {
        if (Scenes.Current.LeaveFromPause is not null)
        {
            _paused = Scenes.Current;
        }
    }

    public void Resume() => _paused = null;

    /// <summary>
    /// Presses an object at once, as Enter on the focus does: its press callbacks in order, then its
    /// clickable, whether it clicks on the press or the release. For a key that stands for an object of the scene.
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

    /// <summary>
    /// The first frame of a scene starts its components before its physics, contacts and input: a press in
    /// that frame (a button whose operation needs the board that a start deals) finds everything started.
    /// </summary>
    private void BeginNewScene()
    {
        if (_begun == Scenes.Current)
        {
            return;
        }
        _begun = Scenes.Current;
        StartNewComponents();
    }

    /// <summary>Starts the live components not yet started, in scene order; leaves the scene's components in <see cref="_stepping"/>.</summary>
    private void StartNewComponents()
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
    }

    private void StepComponents()
    {
        StartNewComponents();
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

    private void Draw(bool drawScene = true)
    {
        var renderer = _backends.Renderer;
        renderer.BeginFrame(_background);
        if (drawScene)
        {
            Scenes.Current.Draw(renderer);
            Router.DrawFocus(renderer);
        }
        Overlays.Draw(renderer);
        renderer.EndFrame();
    }
}
