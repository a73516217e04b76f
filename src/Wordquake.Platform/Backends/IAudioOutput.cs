namespace Wordquake.Platform.Backends;

public interface IAudioOutput
{
    /// <summary>Plays a named sound from its start. A silent output ignores it.</summary>
    void Play(string clip);
}
