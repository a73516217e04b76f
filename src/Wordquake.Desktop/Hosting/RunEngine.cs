using Wordquake.Desktop.Cli;
using Wordquake.Game.Daily;
using Wordquake.Game.Menu;
using Wordquake.Game.Shared;
using Wordquake.Platform.Adverts;
using Wordquake.Platform.Assets;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Sharing;
using Wordquake.Platform.UI;

namespace Wordquake.Desktop.Hosting;

/// <summary>
/// The engine of one run, the same with a window or without: the data folder, adverts, seed and mute from the
/// options, the sound and volume as saved, the look from the game's theme, and over the scene the house advert, the share sheet, the pause panel
/// and then the host's overlay (in two steps for a window that opens meanwhile).
/// </summary>
internal static class RunEngine
{
    private static readonly HostLook HostLook = new(Theme.CanvasSize, Theme.Text, Theme.NoteBacking, Theme.PauseShade);
    private static readonly OverlayStyle PauseStyle = new()
    {
        CanvasSize = Theme.CanvasSize, Shade = Theme.PauseShade, Card = Theme.Surface, Text = Theme.Text, Button = Theme.SurfaceRaised, Ring = Theme.FocusRing,
    };
    private static readonly OverlayStyle ShareStyle = new()
    {
        CanvasSize = Theme.CanvasSize, Shade = Theme.AdvertShade, Card = Theme.Surface, Box = Theme.Background, Title = Theme.Accent,
        Text = Theme.Text, Muted = Theme.TextMuted, Button = Theme.SurfaceRaised, Ring = Theme.FocusRing,
    };

    /// <summary>
    /// The engine; a soak's parts take the place of the data folder's log and history (to count the faults and
    /// the games) and of the player's documents for the share sheet's files.
    /// </summary>
    public static Engine Create(RunOptions options, SceneCatalog catalog, DataFolder data, IHostWindow window, IRenderer renderer, IInput input, IAudioOutput audio, IClipboard clipboard, SoakParts? soak = null)
    {
        var engine = CreateWithoutHost(options, catalog, data, window, renderer, input, audio, clipboard, soak);
        AddHostOverlay(engine, window, data);
        return engine;
    }

    /// <summary>
    /// The engine with the house advert over the scene but not yet the host's overlay, which reads the window's
    /// clock: a window still opening adds it with <see cref="AddHostOverlay"/> once it is open.
    /// </summary>
    public static Engine CreateWithoutHost(RunOptions options, SceneCatalog catalog, DataFolder data, IHostWindow window, IRenderer renderer, IInput input, IAudioOutput audio, IClipboard clipboard, SoakParts? soak = null)
    {
        var gameId = AdvertGameId.Resolve(options.GameId, data.Settings, data.Log);
        var adverts = new HouseAdvertService(new HouseAdvert(), neverReady: !options.AdvertsOn);
        var shareSheet = new ShareSheet(ShareStyle, "Wordquake bests", clipboard, data.Log, soak?.SaveFolder ?? SaveFolder.Default());
        var hostControls = new HostControls(window, audio);
        var controls = new SavedControls(hostControls, data.Settings, data.Log);
        // --mute is for this run: it goes past the saved controls, so the saved choice stays as it was.
        hostControls.Muted |= options.Mute;
        var backends = new EngineBackends(
            renderer,
            input,
            audio,
            controls,
            new GameIdSettings(data.Settings, gameId),
            soak?.Log ?? data.Log,
            adverts,
            clipboard,
            shareSheet,
            soak?.History ?? data.History,
            WallClock());
        var engineOptions = new EngineOptions { Seed = options.Seed, Background = Theme.Background, FocusRing = Theme.FocusRing, ReplacedAssets = ReplacedAssets(options) };
        var engine = EngineFactory.Create(engineOptions, catalog, backends);
        engine.Overlays.Add(adverts);
        engine.Overlays.Add(shareSheet);
        engine.Overlays.Add(new PausePanel(engine, PauseStyle));
        if (options.Daily is { } date)
        {
            // The daily scene deals the date it finds saved, as it does after the menu's Daily start; a save the
            // store refuses is logged and the game still starts, as the menu's start does.
            new SaveGuard("the daily board's date").Set(engine, SavedKeys.DailyDate, DailyDate.Text(date));
        }
        data.CheckInBackground();
        return engine;
    }

    /// <summary>The word list the run's engine reads: the game's own, or the one --word-list names.</summary>
    public static TextResource WordList(RunOptions options) =>
        new AssetLibrary(new EngineOptions().AssetsDirectory, ReplacedAssets(options)).Text(AssetFiles.WordList);

    private static Dictionary<string, string> ReplacedAssets(RunOptions options) =>
        options.WordList is { } list ? new() { [AssetFiles.WordList] = list.Path } : [];

    /// <summary>The host's overlay, on top of every other.</summary>
    public static void AddHostOverlay(Engine engine, IHostWindow window, DataFolder data) =>
        engine.Overlays.Add(new HostOverlay(engine, window, HostLook, data.Notice));

    // The one place a run reads the real date and time: a finished game's record says when it ended, and the
    // daily board is today's. Only the daily board's deal reads the date, so a seeded run of any other replays alike.
#pragma warning disable RS0030
    public static TimeProvider WallClock() => TimeProvider.System;
#pragma warning restore RS0030
}
