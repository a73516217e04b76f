/*
 * Latches a quit request: Quit only sets the flag, and nothing resets it.
 */
namespace Wordquake.Platform.Core;

internal sealed class Application : IApplication
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
