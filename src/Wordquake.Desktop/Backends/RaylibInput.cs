using Raylib_cs;
using Wordquake.Platform.Backends;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// The window's input as engine events: pointer presses mapped into canvas units, the engine's keys (the
/// host's F11 and Ctrl+M among them), and typed characters (so letters follow the player's keyboard layout).
/// A touch screen reaches raylib as the left mouse button, so it needs nothing of its own here.
/// </summary>
internal sealed class RaylibInput(Letterbox letterbox) : IInput
{
    /// <summary>Where the canvas lies in the window this frame; the host sets it before the engine polls.</summary>
    public Letterbox Letterbox { get; set; } = letterbox;

    public void Poll(List<InputEvent> into)
    {
        var pointer = Letterbox.ToCanvas(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            into.Add(InputEvent.Down(pointer));
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            into.Add(InputEvent.Up(pointer));
        }

        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (Map(key, control) is not Key.None and var mapped)
            {
                into.Add(InputEvent.Pressed(mapped, shift, control));
            }
        }
        // Held Backspace repeats, as in any text field.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            into.Add(InputEvent.Pressed(Key.Backspace, shift));
        }

        var chorded = control || Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (!chorded && c is >= 32 and <= 0xFFFF && !char.IsControl((char)c) && !char.IsSurrogate((char)c))
            {
                into.Add(InputEvent.Typed((char)c));
            }
        }
    }

    // A letter is a key only in a Ctrl chord; otherwise it arrives as the character typed.
    private static Key Map(KeyboardKey key, bool control) => key switch
    {
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.F11 => Key.F11,
        KeyboardKey.M when control => Key.M,
        _ => Key.None,
    };
}
