using Wordquake.Desktop.Cli;
using Wordquake.Game.Scenes;
using Wordquake.Platform.Core;

namespace Wordquake.Desktop;

public static class Program
{
    public static int Main(string[] args) => Run(args, GameScenes.Catalog(), Console.Out, Console.Error);

    /// <summary>The whole program for a given scene catalog and console, so tests can run it in-process.</summary>
    internal static int Run(string[] args, SceneCatalog catalog, TextWriter output, TextWriter error) =>
        new WordquakeCommand(catalog, output, error).Invoke(args);
}
