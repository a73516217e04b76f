using Wordquake.Game.Shared;
using Wordquake.Platform.Assets;

namespace Wordquake.Desktop.Cli;

/// <summary>The word lists the command line reads, read as the scenes read theirs: through a text resource.</summary>
internal static class WordListText
{
    /// <summary>The list the game ships in its Assets folder.</summary>
    public static string Shipped => Path.Combine(AppContext.BaseDirectory, "Assets", AssetFiles.WordList);

    /// <exception cref="IOException">The file cannot be read; the message names it.</exception>
    public static string Read(string path) => new TextResource(Path.GetFileName(path), path).Text;
}
