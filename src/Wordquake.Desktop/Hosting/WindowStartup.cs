using Raylib_cs;
using Wordquake.Desktop.Backends;
using Wordquake.Desktop.Cli;
using Wordquake.Game.Words;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;

namespace Wordquake.Desktop.Hosting;

/// <summary>
/// The parts of a window run made ready on other threads while the window opens on its own: only the window
/// and what lives on the graphics card need that thread, so the word list, the settings, the font's atlases,
/// the window's icon, and then the engine with its first scene (and the sound device when the sound is on) are made meanwhile;
/// the scene catalog is made while the data folder opens, on the thread that waits for it.
/// </summary>
internal sealed class WindowStartup
{
    private readonly Task<PreparedWordList> _indexing;
    private readonly Task<(DataFolder Data, string GameId)> _opening;
    private readonly Task<FontSet> _rasterising;
    private readonly Task<WindowIcon> _iconReading;
    private readonly Task<WindowRun> _building;

    public WindowStartup(RunOptions options, Func<SceneCatalog> catalog, TextWriter console, string fontPath, FrameStatsFile? statsFile)
    {
        // Set before any thread calls raylib: the sound device's start quietens it for a moment of its own.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        _indexing = Task.Run(() => IndexWords(options));
        _opening = Task.Run(() => OpenData(options, console));
        _rasterising = Task.Run(() => FontSet.Rasterise(fontPath));
        _iconReading = Task.Run(() => WindowIcon.Load(AppContext.BaseDirectory));
        _building = Task.Run(() => WindowRun.Prepare(options, catalog(), statsFile, Wait(_opening), Wait(_rasterising), Wait(_indexing)));
    }

    /// <summary>The backends and the engine, once made; a failed part rethrows its own exception.</summary>
    public WindowRun Run => Wait(_building);

    public DataFolder Data => Wait(_opening).Data;

    public FontSet Fonts => Wait(_rasterising);

    public WindowIcon Icon => Wait(_iconReading);

    /// <summary>
    /// Closes what the other threads made ready, whether or not the start went through, once they have all
    /// finished: the textures while the window is still open, the sound before the device.
    /// </summary>
    public void Close()
    {
        Task[] all = [_indexing, _opening, _rasterising, _iconReading, _building];
        foreach (var task in all)
        {
            // A failed part has already stopped the start with its own message (Wait rethrew it).
            task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        }
        if (_rasterising.IsCompletedSuccessfully)
        {
            _rasterising.Result.Dispose();
        }
        if (_iconReading.IsCompletedSuccessfully)
        {
            _iconReading.Result.Dispose();
        }
        if (_building.IsCompletedSuccessfully)
        {
            _building.Result.Audio.Dispose();
        }
        if (_opening.IsCompletedSuccessfully)
        {
            _opening.Result.Data.Dispose();
        }
    }

    /// <summary>The data folder, and the advert game id read from it: the store's first query is the slow one.</summary>
    private static (DataFolder Data, string GameId) OpenData(RunOptions options, TextWriter console)
    {
        var data = DataFolder.Open(options.DataDir, console);
        return (data, AdvertGameId.Resolve(options.GameId, data.Settings, data.Log));
    }

    /// <summary>
    /// The word games' list, read and indexed once for the run. Reading it leaves megabytes of garbage (the
    /// file's bytes and its text); a collection in the background frees them before the window's drawing takes
    /// memory of its own, without the pause of a blocking one, which a long list would add to the start.
    /// </summary>
    private static PreparedWordList IndexWords(RunOptions options)
    {
        var words = RunWords.Read(options);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        return words;
    }

    /// <summary>A task's result, or the exception it ended with as itself (a start-up failure keeps its message).</summary>
    private static T Wait<T>(Task<T> task) => task.GetAwaiter().GetResult();
}
