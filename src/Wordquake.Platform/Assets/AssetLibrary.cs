namespace Wordquake.Platform.Assets;

/// <summary>Finds assets by file name in the assets folder, or in the files that stand in for some of them.</summary>
public sealed class AssetLibrary(string directory, IReadOnlyDictionary<string, string>? replaced = null)
{
    public string Directory { get; } = directory;

    public string PathOf(string fileName) =>
        replaced is not null && replaced.TryGetValue(fileName, out var path) ? path : System.IO.Path.Combine(Directory, fileName);

    public TextResource Text(string fileName) => new(fileName, PathOf(fileName));
}
