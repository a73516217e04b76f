using Raylib_cs;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// Whether a modifier (either Shift, say) counts for the keys of one read of the window's events. raylib tells
/// only whether it is down at the read, so a chord pressed and let go between two reads (Shift+Tab sent at
/// once) would lose its modifier: it counts, too, when it was down at the read before or when its press is
/// among this read's keys.
/// </summary>
internal sealed class HeldModifier(params KeyboardKey[] keys)
{
    private bool _downBefore;

    public bool Read(List<KeyboardKey> pressed)
    {
        var down = keys.Any(key => Raylib.IsKeyDown(key));
        var held = down || _downBefore || keys.Any(pressed.Contains);
        _downBefore = down;
        return held;
    }
}
