using System.Globalization;
using Wordquake.Platform.Core;
using Wordquake.Platform.Logging;

namespace Wordquake.Platform.Hosting;

/// <summary>
/// What a soak run saw. As a log it keeps the faults written to it, each distinct fault once with its count and
/// first frame, and lets every other line pass; after each frame it counts the scene's objects and reads the
/// managed heap: without a collection every frame, after one every simulated minute and at the end.
/// </summary>
public sealed class SoakReport : ILog
{
    public const int FramesPerHeapSample = 3600;

    private const double Megabyte = 1024 * 1024;

    private readonly Dictionary<string, FaultCount> _faultsByLine = [];
    private readonly List<FaultCount> _faults = [];
    private readonly Dictionary<string, SceneTally> _scenes = [];

    /// <summary>Frames stepped so far, over every engine of the run.</summary>
    public long Frames { get; private set; }

    /// <summary>Seconds of frame time stepped so far.</summary>
    public double SimulatedSeconds { get; private set; }

    /// <summary>Faults written, with repeats.</summary>
    public long FaultTotal { get; private set; }

    /// <summary>Each distinct fault, in the order they first came.</summary>
    public IReadOnlyList<FaultCount> Faults => _faults;

    /// <summary>Each scene the run went through, by name.</summary>
    public IReadOnlyDictionary<string, SceneTally> Scenes => _scenes;

    /// <summary>Bytes of the managed heap after a full collection at the end of the run.</summary>
    public long HeapAtEnd { get; private set; }

    /// <summary>The most bytes of the managed heap after a full collection, of those taken each simulated minute and at the end.</summary>
    public long PeakHeapCollected { get; private set; }

    /// <summary>The most bytes of the managed heap seen after any frame, garbage not yet collected included.</summary>
    public long PeakHeap { get; private set; }

    /// <summary>Times the game asked to quit and the run started it again.</summary>
    public int Restarts { get; set; }

    /// <summary>Input events the run sent.</summary>
    public long Events { get; set; }

    /// <summary>The finished games the run appended to the history, by game, when it counted them.</summary>
    public IReadOnlyDictionary<string, int> GamesRecorded { get; set; } = new Dictionary<string, int>();

    public void Write(string line)
    {
    }

    public void Write(Fault fault)
    {
        FaultTotal++;
        var line = fault.LogLine;
        if (_faultsByLine.TryGetValue(line, out var seen))
        {
            seen.Count++;
            return;
        }
        // A fault between frames (in a scene load before the first) shows in a run of the next frame's length.
        var count = new FaultCount(line, Frames + 1);
        _faultsByLine.Add(line, count);
        _faults.Add(count);
    }

    /// <summary>Called after each stepped frame with the scene running then.</summary>
    public void Observe(Scene scene)
    {
        Frames++;
        SimulatedSeconds += scene.Engine.Time.DeltaTime;
        if (!_scenes.TryGetValue(scene.Name, out var tally))
        {
            tally = new SceneTally(scene.Name);
            _scenes.Add(scene.Name, tally);
        }
        tally.Frames++;
        var objects = scene.OrderedObjects().Count;
        if (objects > tally.PeakObjects)
        {
            tally.PeakObjects = objects;
            tally.PeakObjectsFrame = Frames;
        }
        PeakHeap = Math.Max(PeakHeap, GC.GetTotalMemory(forceFullCollection: false));
        if (Frames % FramesPerHeapSample == 0)
        {
            PeakHeapCollected = Math.Max(PeakHeapCollected, GC.GetTotalMemory(forceFullCollection: true));
        }
    }

    /// <summary>Takes the last reading of the heap, after a collection.</summary>
    public void Finish()
    {
        HeapAtEnd = GC.GetTotalMemory(forceFullCollection: true);
        PeakHeapCollected = Math.Max(PeakHeapCollected, HeapAtEnd);
        PeakHeap = Math.Max(PeakHeap, PeakHeapCollected);
    }

    /// <summary>The report as the console shows it, one "soak:" line each; fault lines with their control characters escaped.</summary>
    public IEnumerable<string> Lines()
    {
        var restarts = Restarts == 0 ? "" : $"; the game quit and was started again {Counted(Restarts, "time")}";
        yield return $"soak: {Number(Frames)} frames, {Simulated(SimulatedSeconds)} simulated, {Number(Events)} input events{restarts}";
        foreach (var scene in _scenes.Values.OrderByDescending(t => t.Frames))
        {
            yield return $"soak: scene \"{scene.Name}\": {Number(scene.Frames)} frames ({Percent(scene.Frames, Frames)}), "
                + $"at most {Counted(scene.PeakObjects, "object")} (after frame {Number(scene.PeakObjectsFrame)})";
        }
        if (GamesRecorded.Count > 0)
        {
            yield return $"soak: games recorded: {string.Join(", ", GamesRecorded.Select(game => $"{game.Key} {Number(game.Value)}"))}";
        }
        yield return FaultTotal == 0
            ? "soak: faults: 0"
            : $"soak: faults: {Number(FaultTotal)}, {Number(_faults.Count)} distinct:";
        foreach (var f in _faults)
        {
            yield return $"soak:   {Number(f.Count)} x, first in frame {Number(f.FirstFrame)}: {LogText.Escape(f.Line)}";
        }
        yield return $"soak: managed heap: {Mb(HeapAtEnd)} after a collection at the end; at most {Mb(PeakHeapCollected)} after a collection "
            + $"(one each simulated minute), {Mb(PeakHeap)} with garbage not yet collected";
    }

    private static string Number(long n) => n.ToString("N0", CultureInfo.InvariantCulture);

    private static string Counted(long n, string thing) => $"{Number(n)} {thing}{(n == 1 ? "" : "s")}";

    private static string Percent(long part, long whole) => whole == 0 ? "0%" : (100.0 * part / whole).ToString("0", CultureInfo.InvariantCulture) + "%";

    private static string Mb(long bytes) => (bytes / Megabyte).ToString("0.0", CultureInfo.InvariantCulture) + " MB";

    private static string Simulated(double seconds)
    {
        var time = TimeSpan.FromSeconds(Math.Round(seconds));
        return time.TotalHours >= 1
            ? $"{(int)time.TotalHours} h {time.Minutes} min {time.Seconds} s"
            : $"{time.Minutes} min {time.Seconds} s";
    }
}
