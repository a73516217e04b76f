namespace Wordquake.Platform.Core;

/// <summary>
/// Holds the running scene and loads scenes by name. A load asked for during a frame takes effect at the end
/// of that frame; replacing a scene gives every started component of the old one its last call, drops its
/// routines, its press and its focus, and gives the physics world a fresh scene.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly List<Component> _ending = [];

    internal SceneManager(Engine engine, SceneCatalog catalog)
    {
        _engine = engine;
        Catalog = catalog;
        Current = new Scene(engine, "");
    }

    public SceneCatalog Catalog { get; }

    /// <summary>The scene now running.</summary>
    public Scene Current { get; private set; }

    /// <summary>The scene waiting to replace the current one at the end of the frame, if any.</summary>
    public string? Pending { get; private set; }

    /// <summary>
    /// What the scene that loaded the current one asked of it (such as a game to start again), kept for the
    /// current scene's life only and never saved; null after a plain load.
    /// </summary>
    public object? Request { get; private set; }

    private object? _pendingRequest;

    /// <summary>Asks for the scene to replace the current one at the end of this frame, with a request for it.</summary>
    public void Load(string name, object? request = null)
    {
        // An unknown name is a fault of the caller, reported now rather than at the end of the frame.
        Catalog.Get(name);
        Pending = name;
        _pendingRequest = request;
    }

    /// <summary>Replaces the current scene at once; hosts call it before the first frame.</summary>
    public void LoadNow(string name, object? request = null)
    {
        var builder = Catalog.Get(name);
        EndCurrent();
        _engine.Routines.Clear();
        _engine.Router.BeginScene();
        Current = new Scene(_engine, name);
        Request = request;
        _engine.PhysicsStage.BeginScene(Current);
        builder.Build(Current);
    }

    /// <summary>The end of a frame: the load asked for during it, if any.</summary>
    internal void LoadRequested()
    {
        if (Pending is { } next)
        {
            var request = _pendingRequest;
            Pending = null;
            _pendingRequest = null;
            LoadNow(next, request);
        }
    }

    /// <summary>Every started component of the scene being replaced gets its last call, in scene order.</summary>
    private void EndCurrent()
    {
        _ending.Clear();
        _ending.AddRange(Current.OrderedComponents());
        foreach (var c in _ending)
        {
            if (c.Started)
            {
                _engine.Guard.Run(c, Callback.OnDestroy);
            }
        }
        _ending.Clear();
    }
}
