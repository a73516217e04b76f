using Wordquake.Desktop.Cli;
using Wordquake.Game.Shared;
using Wordquake.Platform.Core;
using Wordquake.Platform.Headless;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Logging;

namespace Wordquake.Desktop.Hosting;

/// <summary>
/// "--headless --frames N": the scene run by the host loop without a window at the fixed frame time, its log
/// printed. With "--monkey SEED" it is a soak: seeded random input plays the scene through the input backend,
/// and the run ends with a report of the faults, the objects and the managed heap.
/// </summary>
internal static class HeadlessRun
{
    public static int Run(RunOptions options, SceneCatalog catalog, TextWriter console)
    {
        if (options.Monkey is not null)
        {
            var report = Soak(options, catalog, console);
            foreach (var line in report.Lines())
            {
                console.WriteLine(line);
            }
            return WordquakeCommand.Ok;
        }
        var words = RunWords.Read(options);
        using var data = DataFolder.Open(options.DataDir, console, consoleShowsRecords: true);
        var window = new HeadlessWindow();
        var engine = RunEngine.Create(options, catalog, data, window, new HeadlessRenderer(), new HeadlessInput(), new HeadlessAudio(), new HeadlessClipboard());
        RunWords.Adopt(engine, words, options, data.Log);
        data.Log.Write($"headless run of scene \"{options.Scene}\", seed {options.Seed}, {options.Frames} frames");
        engine.Scenes.LoadNow(options.Scene);
        new HostLoop(engine, window).Run(options.Frames);
        data.Log.Write($"ran {engine.Time.FrameCount} frames; scene now \"{engine.Scenes.Current.Name}\"");
        return WordquakeCommand.Ok;
    }

    /// <summary>
    /// Runs the soak of <paramref name="options"/> (Monkey set) and returns its report. A Quit from the game
    /// starts it again, as a player would, with a fresh engine on the same data folder and the same monkey,
    /// until the frames are run. The monkey's presses reach "Save as File": those files go to a folder of the
    /// soak's own under the temporary folder, removed when it ends, never to the player's documents.
    /// </summary>
    public static SoakReport Soak(RunOptions options, SceneCatalog catalog, TextWriter console)
    {
        var shares = Directory.CreateTempSubdirectory("wordquake-soak-shares-");
        try
        {
            return Soak(options, catalog, console, shares.FullName);
        }
        finally
        {
            shares.Delete(recursive: true);
        }
    }

    private static SoakReport Soak(RunOptions options, SceneCatalog catalog, TextWriter console, string saveFolder)
    {
        var monkeySeed = options.Monkey ?? throw new ArgumentException("a soak needs the monkey's seed", nameof(options));
        var list = RunWords.Read(options);
        var words = SoakWords.Of(list.Index);
        using var data = DataFolder.Open(options.DataDir, console);
        var report = new SoakReport();
        var history = new CountedHistory(data.History);
        var soak = new SoakParts(new CompositeLog(data.Log, report), history, saveFolder);
        var window = new HeadlessWindow();
        Engine? engine = null;
        Scene Current() => (engine ?? throw new InvalidOperationException("input before the engine")).Scenes.Current;
        var monkey = new MonkeyInput(monkeySeed, Theme.CanvasSize, Current, words.All, () => words.Playable(Current()));
        data.Log.Write($"soak of scene \"{options.Scene}\", monkey seed {monkeySeed}, seed {options.Seed}, {options.Frames} frames");
        while (report.Frames < options.Frames)
        {
            if (engine is not null)
            {
                report.Restarts++;
                data.Log.Write($"the game quit after frame {report.Frames}; the soak starts it again");
            }
            // Each start has its own game seed, still fixed by the run's.
            engine = RunEngine.Create(options with { Seed = options.Seed + report.Restarts }, catalog, data, window, new HeadlessRenderer(), monkey, new HeadlessAudio(), new HeadlessClipboard(), soak);
            RunWords.Adopt(engine, list, options, data.Log);
            engine.Scenes.LoadNow(options.Scene);
            new HostLoop(engine, window).Run((int)(options.Frames - report.Frames), _ => report.Observe(Current()));
        }
        report.Finish();
        report.Events = monkey.EventCount;
        report.GamesRecorded = history.Appended;
        data.Log.Write($"soak ran {report.Frames} frames; scene now \"{Current().Name}\"");
        return report;
    }
}
