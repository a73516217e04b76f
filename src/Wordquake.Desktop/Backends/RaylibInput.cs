using Raylib_cs;
using Wordquake.Platform.Backends;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// The window's input as engine events: pointer presses mapped into canvas units, the engine's keys (the
/// host's F11 and Ctrl+M among them), and typed characters (so letters follow the player's keyboard layout).
/// A touch screen reaches raylib as the left mouse button, so it needs nothing of its own here. Keys and
/// characters keep the order they were typed in (see <see cref="TypingOrder"/>).
/// </summary>
internal sealed class RaylibInput(Letterbox letterbox) : IInput
{
    /// <summary>Where the canvas lies in the window this frame; the host sets it before the engine polls.</summary>
    public Letterbox Letterbox { get; set; } = letterbox;

    private readonly List<KeyboardKey> _keys = [];
    private readonly List<int> _characters = [];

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
        var chorded = control || Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        _keys.Clear();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            _keys.Add(key);
        }
        _characters.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            _characters.Add(c);
        }
        TypingOrder.Merge(_keys, _characters, shift, control, chorded, into);

        // Held Backspace repeats, as in any text field.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            into.Add(InputEvent.Pressed(Key.Backspace, shift));
        }
    }
}
