using Wordquake.Desktop.Cli;
using Wordquake.Platform.Adverts;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Loop;
using Wordquake.Platform.Scenes;

namespace Wordquake.Desktop.Hosting;

/// <summary>"--headless --frames N": the scene run without a window at the fixed frame time, its log printed.</summary>
internal static class HeadlessRun
{
    private const float FrameTime = 1f / 60f;

    public static int Run(RunOptions options, SceneCatalog catalog, TextWriter console)
    {
        using var data = DataFolder.Open(options.DataDir, console);
        var gameId = AdvertGameId.Resolve(options.GameId, data.Settings, data.Log);
        var backends = new EngineBackends(
            new HeadlessRenderer(),
            new HeadlessInput(),
            new HeadlessAudio(),
            new GameIdSettings(data.Settings, gameId),
            data.Log,
            new HouseAdvertService(neverReady: !options.AdvertsOn),
            new HeadlessClipboard());
        var engine = new Engine(new EngineOptions { Seed = options.Seed }, catalog, backends);
        engine.Audio.Muted = options.Mute;
        data.Log.Write($"headless run of scene \"{options.Scene}\", seed {options.Seed}, {options.Frames} frames");
        engine.LoadSceneNow(options.Scene);
        for (var i = 0; i < options.Frames && !engine.App.QuitRequested; i++)
        {
            engine.Step(FrameTime);
        }
        data.Log.Write($"ran {engine.Time.FrameCount} frames; scene now \"{engine.Scene.Name}\"");
        return WordquakeCommand.Ok;
    }
}
