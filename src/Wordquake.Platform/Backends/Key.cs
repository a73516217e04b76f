namespace Wordquake.Platform.Backends;

/// <summary>The keys the engine and the games react to; letters arrive as typed characters instead.</summary>
public enum Key
{
    None,
    Enter,
    Escape,
    Backspace,
    Tab,
    Up,
    Down,
    Left,
    Right,
    Space,
}
