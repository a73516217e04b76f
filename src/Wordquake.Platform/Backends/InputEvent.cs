/*
 * Carries any kind of input in one value: Kind tells which other fields matter, and each factory
 * sets those and leaves the rest at their defaults.
 */
using System.Numerics;

namespace Wordquake.Platform.Backends;

/// <summary>One input event; pointer positions are in canvas units.</summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position = default, Key Key = Key.None, char Character = '\0', bool Shift = false, bool Control = false)
{
    public static InputEvent Down(Vector2 position) => new(InputKind.PointerDown, position);
    public static InputEvent Up(Vector2 position) => new(InputKind.PointerUp, position);
    public static InputEvent Moved(Vector2 position) => new(InputKind.PointerMove, position);
    /// <summary>
    /// Modifiers travel with the key: Pressed(Key.Tab, shift: true) gives a KeyDown with Shift true
    /// and Control false.
    /// </summary>
    public static InputEvent Pressed(Key key, bool shift = false, bool control = false) => new(InputKind.KeyDown, Key: key, Shift: shift, Control: control);
    public static InputEvent Typed(char character) => new(InputKind.Character, Character: character);
}
