namespace Wordquake.Platform.Hosting;

/// <summary>What a soak run saw of one scene: the frames it ran and the most objects it held after one of them.</summary>
public sealed class SceneTally(string name)
{
    public string Name { get; } = name;

    public long Frames { get; internal set; }

    public int PeakObjects { get; internal set; }

    /// <summary>The frame of the run, counted from 1, after which the scene held <see cref="PeakObjects"/>.</summary>
    public long PeakObjectsFrame { get; internal set; }
}
