namespace Wordquake.Platform.Backends;

public enum InputKind
{
    PointerDown,
    PointerUp,

    /// <summary>The pointer is somewhere new, pressed or not; what lies under it looks hovered.</summary>
    PointerMove,
    KeyDown,
    Character,
}
