using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Core;

/// <summary>
/// Something drawn on the canvas over the scene that sees the input before it: the house advert, the host's
/// pause screen and notes, a share sheet.
/// </summary>
public interface IOverlay
{
    /// <summary>Offered every input event, the topmost overlay first; true keeps it from everything below.</summary>
    bool TakeInput(in InputEvent e);

    /// <summary>Once, as it is added to the engine: an overlay made before the engine (a backend) builds its objects here.</summary>
    void Attach(Engine engine)
    {
    }

    /// <summary>Once a stepped frame, after the routines.</summary>
    void Update(float deltaTime)
    {
    }

    void Draw(IRenderer renderer);
}
