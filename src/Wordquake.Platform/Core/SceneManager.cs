namespace Wordquake.Platform.Core;

/// <summary>Loads scenes by name. A load asked for during a frame takes effect at the end of that frame.</summary>
public sealed class SceneManager
{
    private readonly SceneCatalog _catalog;

    internal SceneManager(SceneCatalog catalog) => _catalog = catalog;

    public SceneCatalog Catalog => _catalog;

    /// <summary>The scene waiting to replace the current one at the end of the frame, if any.</summary>
    public string? Pending { get; private set; }

    public void Load(string name)
    {
        // An unknown name is a fault of the caller, reported now rather than at the end of the frame.
        _catalog.Get(name);
        Pending = name;
    }

    internal string? TakePending()
    {
        var pending = Pending;
        Pending = null;
        return pending;
    }
}
