using Wordquake.Desktop.Cli;
using Wordquake.Game.Menu;
using Wordquake.Game.Shared;
using Wordquake.Platform.Adverts;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;

namespace Wordquake.Desktop.Hosting;

/// <summary>
/// The engine of one run, the same with a window or without: the data folder, adverts, seed and mute from the
/// options, the look from the game's theme, and over the scene the house advert and then the host's overlay
/// (in two steps for a window that opens meanwhile).
/// </summary>
internal static class RunEngine
{
    private static readonly HostLook HostLook = new(Theme.CanvasSize, Theme.Text, Theme.NoteBacking, Theme.PauseShade);

    public static Engine Create(RunOptions options, SceneCatalog catalog, DataFolder data, IHostWindow window, IRenderer renderer, IInput input, IAudioOutput audio, IClipboard clipboard)
    {
        var engine = CreateWithoutHost(options, catalog, data, renderer, input, audio, clipboard);
        AddHostOverlay(engine, window, data);
        return engine;
    }

    /// <summary>
    /// The engine with the house advert over the scene but not yet the host's overlay, which reads the window's
    /// clock: a window still opening adds it with <see cref="AddHostOverlay"/> once it is open.
    /// </summary>
    public static Engine CreateWithoutHost(RunOptions options, SceneCatalog catalog, DataFolder data, IRenderer renderer, IInput input, IAudioOutput audio, IClipboard clipboard)
    {
        var gameId = AdvertGameId.Resolve(options.GameId, data.Settings, data.Log);
        var adverts = new HouseAdvertService(new HouseAdvert(), neverReady: !options.AdvertsOn);
        var backends = new EngineBackends(
            renderer,
            input,
            audio,
            new GameIdSettings(data.Settings, gameId),
            data.Log,
            adverts,
            clipboard);
        var engine = EngineFactory.Create(new EngineOptions { Seed = options.Seed, Background = Theme.Background, FocusRing = Theme.FocusRing }, catalog, backends);
        engine.Overlays.Add(adverts);
        engine.Audio.Muted = options.Mute;
        return engine;
    }

    /// <summary>The host's overlay, on top of every other.</summary>
    public static void AddHostOverlay(Engine engine, IHostWindow window, DataFolder data) =>
        engine.Overlays.Add(new HostOverlay(engine, window, HostLook, data.Notice));
}
