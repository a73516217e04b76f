namespace Wordquake.Platform.Backends;

public interface IAudioOutput
{
    /// <summary>How loud every sound plays, 0 to 1; 1 until it is set.</summary>
    float Volume { get; set; }

    /// <summary>Plays a named sound from its start. A silent output ignores it.</summary>
    void Play(string clip);
}
