namespace Wordquake.Platform.Backends;

public enum InputKind
{
    PointerDown,
    PointerUp,
    KeyDown,
    Character,
}
