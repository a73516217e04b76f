using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.UI;

/// <summary>
/// Draws its tree's focus ring at its place in the draw order while its own object has the focus: an overlay
/// puts one between a button's panel and its caption. A scene needs none; its ring is drawn over the scene.
/// </summary>
public sealed class FocusRing : Component, IDrawable
{
    public void Draw(IRenderer renderer)
    {
        var input = Owner.Scene.Input;
        if (input.Focus.Current?.Owner == Owner)
        {
            input.DrawFocus(renderer);
        }
    }
}
