namespace Wordquake.Platform.Assets;

/// <summary>
/// Finds assets by file name in the assets folder, or in the files that stand in for some of them, and keeps
/// what is made from them for the whole run: a list that every start of a scene needs is read and built once,
/// by the first start, and handed to the later ones.
/// </summary>
public sealed class AssetLibrary(string directory, IReadOnlyDictionary<string, string>? replaced = null)
{
    private readonly Dictionary<(string Path, string Form), object> _shared = [];

    public string Directory { get; } = directory;

    public string PathOf(string fileName) =>
        replaced is not null && replaced.TryGetValue(fileName, out var path) ? path : System.IO.Path.Combine(Directory, fileName);

    /// <summary>The text asset of <paramref name="fileName"/>; a file that stands in for it goes by its own name, so messages name it.</summary>
    public TextResource Text(string fileName)
    {
        var path = PathOf(fileName);
        return new(IsReplaced(fileName) ? System.IO.Path.GetFileName(path) : fileName, path);
    }

    public PackedResource Packed(string fileName) => new(fileName, PathOf(fileName));

    /// <summary>Whether a file of this run's own stands in for the asset.</summary>
    public bool IsReplaced(string fileName) => replaced is not null && replaced.ContainsKey(fileName);

    /// <summary>
    /// What <paramref name="build"/> makes of <paramref name="resource"/>, built at the first call for its file
    /// and <paramref name="form"/> and kept for the run; what is shared must not change once built.
    /// </summary>
    public T Shared<T>(TextResource resource, string form, Func<TextResource, T> build) where T : class =>
        Kept(resource.Path, form, () => build(resource));

    /// <inheritdoc cref="Shared{T}(TextResource, string, Func{TextResource, T})"/>
    public T Shared<T>(PackedResource resource, string form, Func<PackedResource, T> build) where T : class =>
        Kept(resource.Path, form, () => build(resource));

    private T Kept<T>(string path, string form, Func<T> build) where T : class
    {
        var key = (path, form);
        if (_shared.TryGetValue(key, out var kept))
        {
            return (T)kept;
        }
        var made = build();
        _shared.Add(key, made);
        return made;
    }
}
