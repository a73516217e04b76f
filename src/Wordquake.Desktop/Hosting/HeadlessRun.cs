using Wordquake.Desktop.Cli;
using Wordquake.Platform.Core;
using Wordquake.Platform.Headless;
using Wordquake.Platform.Hosting;

namespace Wordquake.Desktop.Hosting;

/// <summary>"--headless --frames N": the scene run by the host loop without a window at the fixed frame time, its log printed.</summary>
internal static class HeadlessRun
{
    public static int Run(RunOptions options, SceneCatalog catalog, TextWriter console)
    {
        using var data = DataFolder.Open(options.DataDir, console, consoleShowsRecords: true);
        var window = new HeadlessWindow();
        var engine = RunEngine.Create(options, catalog, data, window, new HeadlessRenderer(), new HeadlessInput(), new HeadlessAudio(), new HeadlessClipboard());
        data.Log.Write($"headless run of scene \"{options.Scene}\", seed {options.Seed}, {options.Frames} frames");
        engine.Scenes.LoadNow(options.Scene);
        new HostLoop(engine, window).Run(options.Frames);
        data.Log.Write($"ran {engine.Time.FrameCount} frames; scene now \"{engine.Scenes.Current.Name}\"");
        return WordquakeCommand.Ok;
    }
}
