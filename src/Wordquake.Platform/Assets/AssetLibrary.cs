namespace Wordquake.Platform.Assets;

/// <summary>Finds assets by file name in the assets folder.</summary>
public sealed class AssetLibrary(string directory)
{
    public string Directory { get; } = directory;

    public string PathOf(string fileName) => System.IO.Path.Combine(Directory, fileName);

    public TextResource Text(string fileName) => new(fileName, PathOf(fileName));
}
