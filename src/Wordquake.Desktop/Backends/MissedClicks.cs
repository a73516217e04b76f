using System.Numerics;
using Wordquake.Platform.Backends;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// Turns the left button's every press and release, as a raw reader saw them, into the clicks raylib's poll
/// missed. The poll samples the button's state at each read of the window's events, so a press and release
/// between two reads (a tap, as a touchpad or a synthetic click sends it) leave no trace there.
/// <para>
/// Each change the poll saw takes the raw change of its kind that stands for it. The raw reader may be a read
/// ahead of the poll (the X server sends both at once and the poll has read first), or, rarely, a read
/// behind, so either side waits one read for its match. A raw press and release next to each other that are
/// still unmatched after a further read were missed: they become a press and a release, at where the pointer
/// was when they were read, and in the order that fits the button's state as the engine has it (a release
/// and press again while it is held). A lone raw change left over after two reads is dropped.
/// </para>
/// </summary>
internal sealed class MissedClicks
{
    private readonly record struct Change(bool Press, int Read, Vector2 At);

    private readonly List<Change> _raw = [];
    private readonly List<Change> _polled = [];
    private int _read;
    private bool _down;

    /// <summary>
    /// One read of the window's events: the raw changes read since the last one (true for a press), what the
    /// poll saw, and where the pointer is. Adds the engine's pointer events, the missed ones first.
    /// </summary>
    public void Read(IReadOnlyList<bool> raw, bool polledPress, bool polledRelease, Vector2 pointer, List<InputEvent> into)
    {
        _read++;
        foreach (var press in raw)
        {
            if (!TakeMatch(_polled, press))
            {
                _raw.Add(new Change(press, _read, pointer));
            }
        }
        if ((polledPress || polledRelease) && !TakeMatch(_raw, polledPress))
        {
            _polled.Add(new Change(polledPress, _read, pointer));
        }
        _polled.RemoveAll(change => change.Read < _read);

        while (_raw.Count >= 2 && _raw[1].Read < _read && _raw[0].Press != _raw[1].Press)
        {
            Add(!_down, _raw[0].At, into);
            Add(!_down, _raw[1].At, into);
            _raw.RemoveRange(0, 2);
        }
        _raw.RemoveAll(change => change.Read < _read - 1);

        if (polledPress || polledRelease)
        {
            Add(polledPress, pointer, into);
        }
    }

    private void Add(bool press, Vector2 at, List<InputEvent> into)
    {
        into.Add(press ? InputEvent.Down(at) : InputEvent.Up(at));
        _down = press;
    }

    // The newest: a poll that saw a change saw the button's latest state.
    private static bool TakeMatch(List<Change> changes, bool press)
    {
        var index = changes.FindLastIndex(change => change.Press == press);
        if (index >= 0)
        {
            changes.RemoveAt(index);
        }
        return index >= 0;
    }
}
