using Raylib_cs;
using Wordquake.Desktop.Backends;
using Wordquake.Platform.Backends;

namespace Wordquake.Desktop.Tests;

/// <summary>
/// Raylib queues a frame's key presses apart from its typed characters; the window's input puts them back in
/// the order typed, so a word and Enter typed within one frame reach the game as the word, then Enter.
/// </summary>
public sealed class TypingOrderTests
{
    [Theory]
    [InlineData("C A T Enter", "cat", false, "'c' 'a' 't' Enter")]
    [InlineData("Enter Enter", "", false, "Enter Enter")]
    [InlineData("Backspace C", "c", false, "Backspace 'c'")]
    [InlineData("C Backspace Enter", "c", false, "'c' Backspace Enter")]
    [InlineData("LeftShift A Enter", "A", false, "'A' Enter")]
    [InlineData("Space A", " a", false, "Space ' ' 'a'")]
    [InlineData("Kp1 KpEnter", "1", false, "'1' Enter")]
    // A dead key types nothing itself; its accented letter comes with the next key, so it lands one key early.
    [InlineData("Apostrophe E Enter", "é", false, "'é' Enter")]
    // Characters no key press came with (a held key's repeats, an input method's text) follow at the end.
    [InlineData("Enter", "aa", false, "Enter 'a' 'a'")]
    // A chord types nothing: Ctrl+M is the key M, and a stray character of the chord is dropped.
    [InlineData("LeftControl M", "m", true, "M")]
    [InlineData("Escape Tab Up F11", "", false, "Escape Tab Up F11")]
    public void Keys_and_characters_come_out_in_the_order_typed(string keys, string characters, bool control, string expected)
    {
        List<KeyboardKey> pressed = [.. keys.Split(' ').Select(Enum.Parse<KeyboardKey>)];
        List<int> typed = [.. characters.Select(c => (int)c)];
        var events = new List<InputEvent>();

        TypingOrder.Merge(pressed, typed, shift: false, control, chorded: control, events);

        Assert.Equal(expected, string.Join(' ', events.Select(Describe)));
    }

    [Fact]
    public void Control_characters_and_surrogates_are_never_typed()
    {
        var events = new List<InputEvent>();

        TypingOrder.Merge([KeyboardKey.A, KeyboardKey.B], [0x7F, 0x1F600], shift: false, control: false, chorded: false, events);

        Assert.Empty(events);
    }

    private static string Describe(InputEvent e) => e.Kind == InputKind.Character ? $"'{e.Character}'" : e.Key.ToString();
}
