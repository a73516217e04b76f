/*
 * Indexes scene builders by name once, so that SceneManager.Load can reject an unknown name at
 * once and LoadNow can fetch its builder.
 */
namespace Wordquake.Platform.Core;

/// <summary>The scenes a game can load, by name.</summary>
public sealed class SceneCatalog
{
    /// <summary>
    /// Ordinal comparison makes scene names case-sensitive.
    /// </summary>
    private readonly Dictionary<string, ISceneBuilder> _builders = new(StringComparer.Ordinal);

    public SceneCatalog(IEnumerable<ISceneBuilder> builders)
    {
        foreach (var builder in builders)
        {
            // Add throws on a duplicate name, so no builder silently replaces another.
            _builders.Add(builder.Name, builder);
        }
    }

    public IReadOnlyCollection<string> Names => _builders.Keys;

    public bool Contains(string name) => _builders.ContainsKey(name);

    public ISceneBuilder Get(string name) =>
        _builders.TryGetValue(name, out var builder)
            ? builder
            : throw new ArgumentException($"there is no scene named \"{name}\"; the scenes are {string.Join(", ", Names)}");
}
