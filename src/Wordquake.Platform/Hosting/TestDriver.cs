using System.Numerics;
using Wordquake.Platform.Android;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Headless;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Hosting;

/// <summary>
/// Runs scenes without a window through the host loop, at a fixed frame time, with a seeded random generator,
/// a given or in-memory settings store and a captured log. Tests load a scene, step frames, press objects and
/// type keys through the input backend, and read the scene. The pause panel is on it; its window can be sent to the background; a test
/// that wants the host's keys and notes adds a <see cref="HostOverlay"/> on it.
/// </summary>
public sealed class TestDriver
{
    private readonly HostLoop _loop;

    public TestDriver(SceneCatalog catalog, EngineOptions? options = null, ISettingsStore? settings = null, IAdvertService? adverts = null, float frameTime = 1f / 60f, IShareSheet? shareSheet = null, IGameHistory? history = null)
    {
        History = history ?? new MemoryGameHistory();
        Window.FrameTime = frameTime;
        Settings = settings ?? new MemorySettingsStore();
        Adverts = adverts ?? new HeadlessAdverts();
        Engine = EngineFactory.Create(options ?? new EngineOptions(), catalog, new EngineBackends(Renderer, Input, Audio, new HostControls(Window, Audio), Settings, Log, Adverts, Clipboard, shareSheet ?? SharedTexts, History, Clock));
        _loop = new HostLoop(Engine, Window);
        // A scene paused in a test has its way back, as in a run.
        Engine.Overlays.Add(new PausePanel(Engine, PauseStyle));
    }

    private static readonly OverlayStyle PauseStyle = new()
    {
        CanvasSize = new Vector2(720, 1280), Shade = Color.Black.WithAlpha(0.5f), Card = Color.Black, Text = Color.White, Button = Color.Black, Ring = Color.White,
    };

    public Engine Engine { get; }
    public HeadlessWindow Window { get; } = new();

    public float FrameTime
    {
        get => Window.FrameTime;
        set => Window.FrameTime = value;
    }

    public MemoryLog Log { get; } = new();
    public HeadlessAudio Audio { get; } = new();
    public HeadlessInput Input { get; } = new();
    public HeadlessRenderer Renderer { get; } = new();
    public HeadlessClipboard Clipboard { get; } = new();

    /// <summary>What the Android activity was asked to share, unless the driver was given a share sheet of its own.</summary>
    public HeadlessShareSheet SharedTexts { get; } = new();

    public ISettingsStore Settings { get; }

    public IGameHistory History { get; }

    /// <summary>The wall clock; a test sets it to date the records of the games it plays.</summary>
    public FixedClock Clock { get; } = new();
    public IAdvertService Adverts { get; }

    public Scene Scene => Engine.Scenes.Current;

    public TestDriver Load(string scene)
    {
        Engine.Scenes.LoadNow(scene);
        return this;
    }

    public TestDriver Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _loop.RunFrame();
        }
        return this;
    }

    /// <summary>Runs one frame of a given length.</summary>
    public TestDriver StepTime(float seconds)
    {
        var usual = FrameTime;
        FrameTime = seconds;
        _loop.RunFrame();
        FrameTime = usual;
        return this;
    }

    /// <summary>Any object of the current scene by name, shown or hidden.</summary>
    public SceneObject Find(string name) =>
        Scene.FindIncludingHidden(name) ?? throw new InvalidOperationException($"no object named '{name}' in scene '{Scene.Name}'");

    public T Get<T>(string objectName) where T : class =>
        Find(objectName).GetComponent<T>() ?? throw new InvalidOperationException($"'{objectName}' has no {typeof(T).Name}");

    public string LabelText(string objectName) => Get<Label>(objectName).Text;

    /// <summary>Presses and releases the pointer on the object's centre, then runs one frame.</summary>
    public TestDriver Click(string objectName) => ClickAt(Find(objectName).WorldPosition);

    public TestDriver ClickAt(Vector2 canvasPoint)
    {
        Input.Queue(InputEvent.Down(canvasPoint));
        Input.Queue(InputEvent.Up(canvasPoint));
        return Step();
    }

    public TestDriver PressKey(Key key, bool shift = false, bool control = false)
    {
        Input.Queue(InputEvent.Pressed(key, shift, control));
        return Step();
    }

    /// <summary>Types each character as its own event, all in one frame.</summary>
    public TestDriver Type(string text)
    {
        foreach (var c in text)
        {
            Input.Queue(InputEvent.Typed(c));
        }
        return Step();
    }
}
