using Raylib_cs;
using Wordquake.Platform.Backends;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// The window's input as engine events: pointer presses mapped into canvas units, the engine's keys, and
/// typed characters (so letters follow the player's keyboard layout). A touch screen reaches raylib as the
/// left mouse button, so it needs nothing of its own here.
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
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (Map(key) is not Key.None and var mapped)
            {
                into.Add(InputEvent.Pressed(mapped, shift));
            }
        }
        // Held Backspace repeats, as in any text field.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            into.Add(InputEvent.Pressed(Key.Backspace, shift));
        }

        var chorded = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)
            || Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (!chorded && c is >= 32 and <= 0xFFFF && !char.IsControl((char)c) && !char.IsSurrogate((char)c))
            {
                into.Add(InputEvent.Typed((char)c));
            }
        }
    }

    /// <summary>Drops what was pressed while the game is paused, so nothing lands when it resumes.</summary>
    public static void Discard()
    {
        while (Raylib.GetKeyPressed() != 0)
        {
        }
        while (Raylib.GetCharPressed() != 0)
        {
        }
    }

    private static Key Map(KeyboardKey key) => key switch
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
        _ => Key.None,
    };
}
