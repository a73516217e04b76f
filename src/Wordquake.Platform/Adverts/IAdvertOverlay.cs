using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Adverts;

/// <summary>An advert service that draws over the scene and takes the input while an advert shows.</summary>
public interface IAdvertOverlay
{
    bool IsShowing { get; }

    void Update(float deltaTime);

    /// <summary>Gets every input event while <see cref="IsShowing"/>; the scene gets none.</summary>
    void HandleInput(in InputEvent e);

    void Draw(IRenderer renderer);
}
