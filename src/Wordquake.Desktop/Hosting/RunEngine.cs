using Wordquake.Desktop.Cli;
using Wordquake.Platform.Adverts;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Desktop.Hosting;

/// <summary>The engine of one run, the same with a window or without: the data folder, adverts, seed and mute from the options.</summary>
internal static class RunEngine
{
    public static Engine Create(RunOptions options, SceneCatalog catalog, DataFolder data, IRenderer renderer, IInput input, IAudioOutput audio, IClipboard clipboard)
    {
        var gameId = AdvertGameId.Resolve(options.GameId, data.Settings, data.Log);
        var backends = new EngineBackends(
            renderer,
            input,
            audio,
            new GameIdSettings(data.Settings, gameId),
            data.Log,
            new HouseAdvertService(neverReady: !options.AdvertsOn),
            clipboard);
        var engine = new Engine(new EngineOptions { Seed = options.Seed }, catalog, backends);
        engine.Audio.Muted = options.Mute;
        return engine;
    }
}
