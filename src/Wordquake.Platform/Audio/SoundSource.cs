using Wordquake.Platform.Core;

namespace Wordquake.Platform.Audio;

/// <summary>A sound the scene plays by name; the host's audio output synthesises or loads it.</summary>
public sealed class SoundSource : Component
{
    public string Clip { get; set; } = "";

    /// <summary>Plays from the start.</summary>
    public void Play() => Engine.Audio.Play(Clip);
}
