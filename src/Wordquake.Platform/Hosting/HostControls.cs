using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Hosting;

/// <summary>
/// The host's controls of any host: full screen is the window's, the volume the audio output's, and the sound
/// off a switch the engine's audio obeys, so every backend gets them from its window and its output alone.
/// </summary>
public sealed class HostControls(IHostWindow window, IAudioOutput audio) : IHostControls
{
    public bool Fullscreen
    {
        get => window.Fullscreen;
        set => window.Fullscreen = value;
    }

    public bool Muted { get; set; }

    public float Volume
    {
        get => audio.Volume;
        set => audio.Volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }
}
