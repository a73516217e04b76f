using Wordquake.Desktop.Cli;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Desktop.Hosting;

/// <summary>"--headless --frames N": the scene run without a window at the fixed frame time, its log printed.</summary>
internal static class HeadlessRun
{
    private const float FrameTime = 1f / 60f;

    public static int Run(RunOptions options, SceneCatalog catalog, TextWriter console)
    {
        using var data = DataFolder.Open(options.DataDir, console);
        var engine = RunEngine.Create(options, catalog, data, new HeadlessRenderer(), new HeadlessInput(), new HeadlessAudio(), new HeadlessClipboard());
        data.Log.Write($"headless run of scene \"{options.Scene}\", seed {options.Seed}, {options.Frames} frames");
        engine.Scenes.LoadNow(options.Scene);
        for (var i = 0; i < options.Frames && !engine.App.QuitRequested; i++)
        {
            engine.Step(FrameTime);
        }
        data.Log.Write($"ran {engine.Time.FrameCount} frames; scene now \"{engine.Scenes.Current.Name}\"");
        return WordquakeCommand.Ok;
    }
}
