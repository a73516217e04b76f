using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.Input;

/// <summary>
/// An overlay's objects: a small tree of panels, labels and buttons, as a scene's, with a router of its own
/// that hit-tests its presses, clicks its buttons on release, moves its focus and offers its key bindings
/// exactly as the scene's router does. The overlay owning it decides when it shows; it draws the tree over
/// the scene and routes it the input then. Its components have no frame step: the overlay sets them.
/// </summary>
public sealed class OverlayLayer
{
    private readonly InputRouter _router;

    public OverlayLayer(Engine engine, string name, Color focusRing, FocusRules focusRules)
    {
        Tree = new Scene(engine, name);
        _router = new InputRouter(engine, focusRing, focusRules, Tree);
        Tree.OwnInput = _router;
    }

    /// <summary>Where the overlay creates its objects, in draw order.</summary>
    public Scene Tree { get; }

    public IFocus Focus => _router.Focus;

    /// <summary>Forgets the press and the focus, as the overlay opens afresh.</summary>
    public void Reset() => _router.BeginScene();

    public void Route(in InputEvent e) => _router.Route(e);

    public void Draw(IRenderer renderer) => Tree.Draw(renderer);
}
