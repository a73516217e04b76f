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

    /// <summary>The list's text, or null after a line on <paramref name="error"/> that says why it cannot be read.</summary>
    public static string? ReadOrSay(string path, TextWriter error)
    {
        try
        {
            return Read(path);
        }
        catch (IOException e)
        {
            error.WriteEscapedLine($"The word list cannot be read: {e.Message}");
            return null;
        }
    }
}
