using Wordquake.Desktop.Hosting;
using Wordquake.Game.Shared;
using Wordquake.Platform.Core;

namespace Wordquake.Desktop.Cli;

/// <summary>
/// The play command with nothing after it: the game in a window with every default. It does not build the
/// command line's parser, whose options are compiled at run time and took about a tenth of the time to the
/// first frame; a test holds these options to what parsing an empty command line gives.
/// </summary>
internal static class PlainPlay
{
    public static RunOptions Options(int seed) => new(
        Scene: SceneNames.Menu,
        DataDir: DataFolder.DefaultPath(),
        Seed: seed,
        Mute: false,
        Adverts: AdvertMode.On,
        Window: WindowSize.Default,
        Fullscreen: false,
        Screenshot: null,
        Frames: RunOptions.DefaultFrames,
        Headless: false,
        GameId: null);

    public static int Run(Func<SceneCatalog> catalog, TextWriter output, TextWriter error)
    {
        try
        {
            return DesktopHost.Run(Options(RunOptions.NewSeed()), catalog, output);
        }
        catch (Exception e)
        {
            return GameRunFailure.Report(error, GameRunFailure.Line(e));
        }
    }
}
