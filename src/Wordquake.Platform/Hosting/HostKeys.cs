using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.Hosting;

/// <summary>
/// The host's own keys, which the game never sees: F11 full screen on or off, Ctrl+M sound on or off, both
/// through the host's controls.
/// </summary>
internal sealed class HostKeys(Engine engine)
{
    public bool TryHandle(in InputEvent e)
    {
        if (e.Kind != InputKind.KeyDown)
        {
            return false;
        }
        if (e.Key == Key.F11)
        {
            engine.Controls.Fullscreen = !engine.Controls.Fullscreen;
            return true;
        }
        if (e.Key == Key.M && e.Control)
        {
            engine.Controls.Muted = !engine.Controls.Muted;
            engine.Log.Record(engine.Controls.Muted ? "sound off" : "sound on");
            return true;
        }
        return false;
    }
}
