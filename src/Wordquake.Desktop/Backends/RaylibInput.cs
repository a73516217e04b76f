using System.Numerics;
using Raylib_cs;
using Wordquake.Platform.Backends;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// The window's input as engine events: pointer presses mapped into canvas units, the engine's keys (the
/// host's F11 and Ctrl+M among them), and typed characters (so letters follow the player's keyboard layout).
/// A touch screen reaches raylib as the left mouse button, so it needs nothing of its own here. Keys and
/// characters keep the order they were typed in (see <see cref="TypingOrder"/>).
/// <para>
/// raylib keeps only the button's state at each read of the window's events, so a click whose press and
/// release come between two reads is lost. This backend paces the frames itself instead of raylib's frame
/// wait: it waits out the rest of each frame here, reading the events every couple of milliseconds and
/// keeping every change, and hands all of them to the engine's next frame.
/// </para>
/// </summary>
internal sealed class RaylibInput(Letterbox letterbox, int framesPerSecond = 60) : IInput
{
    private const double ReadEvery = 0.002;

    /// <summary>Where the canvas lies in the window this frame; the host sets it before the engine polls.</summary>
    public Letterbox Letterbox { get; set; } = letterbox;

    private readonly double _frameSeconds = 1.0 / framesPerSecond;
    private readonly List<InputEvent> _read = [];
    private readonly List<KeyboardKey> _keys = [];
    private readonly List<int> _characters = [];
    private double _frameStart = double.NegativeInfinity;
    private Vector2? _pointer;

    public void Poll(List<InputEvent> into)
    {
        // The read that closed the last frame (raylib's own, as it presented) comes first.
        Read();
        var frameEnd = _frameStart + _frameSeconds;
        for (var now = Raylib.GetTime(); now < frameEnd; now = Raylib.GetTime())
        {
            Raylib.WaitTime(Math.Min(ReadEvery, frameEnd - now));
            Raylib.PollInputEvents();
            Read();
        }
        _frameStart = Raylib.GetTime();
        // Where the pointer ended up, once a frame, for the buttons' look under it.
        var pointer = Letterbox.ToCanvas(Raylib.GetMousePosition());
        if (pointer != _pointer)
        {
            _pointer = pointer;
            _read.Add(InputEvent.Moved(pointer));
        }
        into.AddRange(_read);
        _read.Clear();
    }

    /// <summary>Keeps what changed since raylib's previous read of the window's events.</summary>
    private void Read()
    {
        var pointer = Letterbox.ToCanvas(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            _read.Add(InputEvent.Down(pointer));
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            _read.Add(InputEvent.Up(pointer));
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
        TypingOrder.Merge(_keys, _characters, shift, control, chorded, _read);

        // Held Backspace repeats, as in any text field.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            _read.Add(InputEvent.Pressed(Key.Backspace, shift));
        }
    }
}
