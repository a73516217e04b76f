using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Core;

/// <summary>The engine's audio: the host's output behind a mute switch.</summary>
public sealed class AudioPlayer(IAudioOutput output)
{
    public bool Muted { get; set; }

    public void Play(string clip)
    {
        if (!Muted)
        {
            output.Play(clip);
        }
    }
}
