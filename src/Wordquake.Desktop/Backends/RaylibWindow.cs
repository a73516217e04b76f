using Raylib_cs;
using Wordquake.Platform.Backends;

namespace Wordquake.Desktop.Backends;

/// <summary>Full screen as a borderless window over the monitor: no video-mode change, so it is quick and safe.</summary>
internal sealed class RaylibWindow : IWindow
{
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();
}
