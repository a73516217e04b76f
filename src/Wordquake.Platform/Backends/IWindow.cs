/*
 * Reports and flips full screen; to reach a given state, compare IsFullscreen before toggling.
 */
namespace Wordquake.Platform.Backends;

public interface IWindow
{
    bool IsFullscreen { get; }

    void ToggleFullscreen();
}
