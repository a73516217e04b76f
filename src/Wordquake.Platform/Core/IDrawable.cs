using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Core;

/// <summary>
/// A component that draws. The engine draws the drawables of shown objects in scene order, so children and
/// later objects lie on top.
/// </summary>
public interface IDrawable
{
    void Draw(IRenderer renderer);
}
