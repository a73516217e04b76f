using System.Numerics;
using Raylib_cs;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Logging;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// The window's input as engine events: pointer presses mapped into canvas units, the engine's keys (the
/// host's F11 and Ctrl+M among them), and typed characters (so letters follow the player's keyboard layout).
/// A touch screen reaches raylib as the left mouse button, so it needs nothing of its own here. Keys and
/// characters keep the order they were typed in (see <see cref="TypingOrder"/>), and a chord keeps its Shift,
/// Ctrl or Alt when it is let go before the next read (see <see cref="HeldModifier"/>).
/// <para>
/// raylib keeps only the button's state at each read of the window's events, so a click whose press and
/// release come between two reads is lost. The window waits for its next frame through
/// <see cref="WaitReading"/>, which reads the events every couple of milliseconds meanwhile and keeps every
/// change; the engine's next frame gets all of them. The window's own keys (F3) are kept for it the same way.
/// A tap whose press and release come within one read is seen by the raw button reader instead, when there
/// is one, and <see cref="MissedClicks"/> gives the engine what the poll missed of it.
/// </para>
/// </summary>
internal sealed class RaylibInput(Letterbox letterbox, ILog log) : IInput
{
    private const double ReadEvery = 0.002;

    /// <summary>Where the canvas lies in the window this frame; the host sets it before the engine polls.</summary>
    public Letterbox Letterbox { get; set; } = letterbox;

    private readonly List<InputEvent> _read = [];
    private readonly HashSet<KeyboardKey> _pressed = [];
    private readonly List<KeyboardKey> _keys = [];
    private readonly List<int> _characters = [];
    private readonly List<bool> _rawChanges = [];
    private readonly MissedClicks _clicks = new();
    private X11RawButtons? _rawButtons;
    private readonly HeldModifier _shift = new(KeyboardKey.LeftShift, KeyboardKey.RightShift);
    private readonly HeldModifier _control = new(KeyboardKey.LeftControl, KeyboardKey.RightControl);
    private readonly HeldModifier _alt = new(KeyboardKey.LeftAlt, KeyboardKey.RightAlt);
    private Vector2? _pointer;

    // Set by a wait that has read the window's events since the engine last polled.
    private bool _readSincePoll;

    public void Poll(List<InputEvent> into)
    {
        // The window has asked for its keys of this pass already; what it did not take is old now.
        _pressed.Clear();
        // A window that did not wait through this backend leaves raylib's own read, once a frame, to take here.
        if (!_readSincePoll)
        {
            Read();
        }
        _readSincePoll = false;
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

    /// <summary>
    /// Waits for a number of seconds (none when not positive), reading the window's events every couple of
    /// milliseconds; called right after raylib has read them itself (in presenting), whose read it keeps first.
    /// </summary>
    public void WaitReading(double seconds)
    {
        Read();
        _readSincePoll = true;
        var until = Raylib.GetTime() + seconds;
        for (var now = Raylib.GetTime(); now < until; now = Raylib.GetTime())
        {
            Raylib.WaitTime(Math.Min(ReadEvery, until - now));
            Raylib.PollInputEvents();
            Read();
        }
    }

    /// <summary>Whether a key was pressed since the engine's last poll; for the window's own keys, asked before it.</summary>
    public bool TakePressed(KeyboardKey key) => _pressed.Remove(key);

    /// <summary>Keeps what changed since raylib's previous read of the window's events.</summary>
    private void Read()
    {
        var pointer = Letterbox.ToCanvas(Raylib.GetMousePosition());
        _rawChanges.Clear();
        (_rawButtons ??= OpenRawButtons()).Read(_rawChanges);
        // The raw events come from anywhere on the screen: only those on this window, while it has the focus, count.
        if (!Raylib.IsWindowFocused() || !Raylib.IsCursorOnScreen())
        {
            _rawChanges.Clear();
        }
        _clicks.Read(_rawChanges, Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left), pointer, _read);

        _keys.Clear();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            _keys.Add(key);
            _pressed.Add(key);
        }
        var shift = _shift.Read(_keys);
        var control = _control.Read(_keys);
        var chorded = _alt.Read(_keys) || control;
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

    // Opened on the window's thread once the window is open: Xlib wants no other thread calling it meanwhile.
    private X11RawButtons OpenRawButtons()
    {
        var rawButtons = X11RawButtons.Open();
        if (rawButtons.Problem is { } problem)
        {
            log.Write($"input: no raw button events ({problem}); a tap shorter than a read of the window's events may be lost");
        }
        return rawButtons;
    }
}
