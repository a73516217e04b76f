namespace Wordquake.Platform.Backends;

/// <summary>
/// The host's own switches, which game code may read and set (a settings panel does): full screen, the sound
/// off, and how loud it plays. They hold for the whole run, whatever scene is up.
/// </summary>
public interface IHostControls
{
    /// <summary>The window covers the screen; a host without a screen only remembers it.</summary>
    bool Fullscreen { get; set; }

    /// <summary>No sound plays, whatever the volume.</summary>
    bool Muted { get; set; }

    /// <summary>How loud the sounds play, from 0 (silent) to 1 (as made, the default); a value outside is clamped.</summary>
    float Volume { get; set; }
}
