namespace Wordquake.Platform.Backends;

/// <summary>
/// The keys the engine, the games and the host react to. Letters arrive as typed characters instead; a letter
/// key comes as a key only in a Ctrl chord, for the host's keys.
/// </summary>
public enum Key
{
    None,
    Enter,
    Escape,
    Backspace,
    Delete,
    Tab,
    Up,
    Down,
    Left,
    Right,
    Space,
    F11,
    M,
}
