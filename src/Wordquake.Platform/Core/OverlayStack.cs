using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Core;

/// <summary>The engine's overlays, bottom to top: drawn in that order after the scene, offered input top first.</summary>
public sealed class OverlayStack(Engine engine)
{
    private readonly List<IOverlay> _overlays = [];

    /// <summary>Puts an overlay on top of those already there and gives it the engine it shows in.</summary>
    public void Add(IOverlay overlay)
    {
        _overlays.Add(overlay);
        overlay.Attach(engine);
    }

    internal bool TakeInput(in InputEvent e)
    {
        for (var i = _overlays.Count - 1; i >= 0; i--)
        {
            if (_overlays[i].TakeInput(e))
            {
                return true;
            }
        }
        return false;
    }

    internal void Update(float deltaTime)
    {
        for (var i = 0; i < _overlays.Count; i++)
        {
            _overlays[i].Update(deltaTime);
        }
    }

    internal void Draw(IRenderer renderer)
    {
        for (var i = 0; i < _overlays.Count; i++)
        {
            _overlays[i].Draw(renderer);
        }
    }
}
