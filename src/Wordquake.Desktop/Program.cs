using Wordquake.Desktop.Cli;
using Wordquake.Desktop.Hosting;
using Wordquake.Game.Catalog;
using Wordquake.Game.Scenes;
using Wordquake.Platform.Core;

namespace Wordquake.Desktop;

public static class Program
{
    /// <summary>
    /// The console is made ready on its first use, which in a window run is on a worker while the window opens;
    /// only a command, which may ask the user, takes the console's input.
    /// </summary>
    public static int Main(string[] args)
    {
        MallocArenas.Limit();
        // The start a player makes; a command would record a start of its own in the start's place.
        if (args.Length == 0)
        {
            StartupProfile.Begin();
        }
        return Run(args, () => GameScenes.Catalog(), new DeferredConsoleWriter(() => Console.Out), new DeferredConsoleWriter(() => Console.Error), args.Length == 0 ? null : Console.In);
    }

    /// <summary>
    /// The whole program for a given scene catalog, games (the standard ones unless given) and console, so tests
    /// can run it in-process. With nothing on the command line the game starts without the parser (<see cref="PlainPlay"/>),
    /// and the catalog is made on a worker while the window opens; the parser needs its names at once.
    /// </summary>
    internal static int Run(string[] args, Func<SceneCatalog> catalog, TextWriter output, TextWriter error, TextReader? input = null, GameCatalog? games = null, TimeProvider? clock = null) =>
        args.Length == 0
            ? PlainPlay.Run(catalog, output, error)
            : new WordquakeCommand(catalog(), games ?? GameCatalog.Standard, output, error, input ?? TextReader.Null, CommandName.OfThisProcess(), clock ?? RunEngine.WallClock()).Invoke(args);
}
