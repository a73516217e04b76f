using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Headless;

/// <summary>Silent output that remembers what was played, in order.</summary>
public sealed class HeadlessAudio : IAudioOutput
{
    private readonly List<string> _played = [];

    public IReadOnlyList<string> Played => _played;

    public void Play(string clip) => _played.Add(clip);

    public void Clear() => _played.Clear();
}
