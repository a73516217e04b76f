using Raylib_cs;
using Wordquake.Platform.Backends;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// Puts a frame's key presses and typed characters back in the order they were typed. Raylib queues the two
/// apart, so "c", "a", "t" and Enter typed within one frame would reach the game as Enter, then "cat". Each
/// key that types (a letter, a digit, punctuation, space) takes the frame's next character with it; the
/// characters that came with no key press (a held key's repeats, an input method's text) follow at the end.
/// </summary>
internal static class TypingOrder
{
    // Keys outside the US layout (the key beside the left Shift on many keyboards), which raylib does not name.
    private const KeyboardKey World1 = (KeyboardKey)161;
    private const KeyboardKey World2 = (KeyboardKey)162;

    /// <summary>The frame's keys and characters, each in raylib's order, as events; while Ctrl or Alt is held
    /// (<paramref name="chorded"/>) the characters are dropped and the keys still count.</summary>
    public static void Merge(List<KeyboardKey> keys, List<int> characters, bool shift, bool control, bool chorded, List<InputEvent> into)
    {
        var next = 0;
        foreach (var key in keys)
        {
            if (Map(key, control) is not Key.None and var mapped)
            {
                into.Add(InputEvent.Pressed(mapped, shift, control));
            }
            if (Types(key) && next < characters.Count)
            {
                Type(characters[next++], chorded, into);
            }
        }
        for (; next < characters.Count; next++)
        {
            Type(characters[next], chorded, into);
        }
    }

    private static void Type(int c, bool chorded, List<InputEvent> into)
    {
        if (!chorded && c is >= 32 and <= 0xFFFF && !char.IsControl((char)c) && !char.IsSurrogate((char)c))
        {
            into.Add(InputEvent.Typed((char)c));
        }
    }

    private static bool Types(KeyboardKey key) =>
        key is (>= KeyboardKey.Space and <= KeyboardKey.Grave) or World1 or World2
        || (key is >= KeyboardKey.Kp0 and <= KeyboardKey.KpEqual && key != KeyboardKey.KpEnter);

    // A letter is a key only in a Ctrl chord; otherwise it arrives as the character typed.
    private static Key Map(KeyboardKey key, bool control) => key switch
    {
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Delete => Key.Delete,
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
