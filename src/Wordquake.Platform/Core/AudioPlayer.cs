using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Core;

/// <summary>The engine's audio: the host's output, silent while the host's controls say the sound is off.</summary>
public sealed class AudioPlayer(IAudioOutput output, IHostControls controls)
{
    public void Play(string clip)
    {
        if (!controls.Muted)
        {
            output.Play(clip);
        }
    }
}
