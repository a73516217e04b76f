using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.Hosting;

/// <summary>The host's own keys, which the game never sees: F11 full screen on or off, Ctrl+M sound on or off.</summary>
internal sealed class HostKeys(Engine engine, IHostWindow window)
{
    public bool TryHandle(in InputEvent e)
    {
        if (e.Kind != InputKind.KeyDown)
        {
            return false;
        }
        if (e.Key == Key.F11)
        {
            window.ToggleFullscreen();
            return true;
        }
        if (e.Key == Key.M && e.Control)
        {
            engine.Audio.Muted = !engine.Audio.Muted;
            engine.Log.Record(engine.Audio.Muted ? "sound off" : "sound on");
            return true;
        }
        return false;
    }
}
