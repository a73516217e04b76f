using Wordquake.Platform.Backends;

namespace Wordquake.Desktop.Backends;

/// <summary>The output when there is no audio device: every sound is silent.</summary>
internal sealed class SilentAudio : IAudioOutput
{
    public float Volume { get; set; } = 1f;

    public void Play(string clip)
    {
    }
}
