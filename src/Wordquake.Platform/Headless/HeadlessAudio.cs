using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Headless;

/// <summary>Silent output that remembers what was played, in order, and the volume it was set to.</summary>
public sealed class HeadlessAudio : IAudioOutput
{
    private readonly List<string> _played = [];

    public IReadOnlyList<string> Played => _played;

    public float Volume { get; set; } = 1f;

    public void Play(string clip) => _played.Add(clip);

    public void Clear() => _played.Clear();
}
