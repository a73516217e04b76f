namespace Wordquake.Platform.Core;

public interface IApplication
{
    /// <summary>Asks the host to close at the end of the frame.</summary>
    void Quit();

    bool QuitRequested { get; }
}
