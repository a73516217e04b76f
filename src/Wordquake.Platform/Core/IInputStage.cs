using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Core;

/// <summary>The engine's side of its input router, which gets each input event that no overlay took.</summary>
internal interface IInputStage
{
    IFocus Focus { get; }

    IPointer Pointer { get; }

    /// <summary>Forgets the press and the focus of the scene being replaced.</summary>
    void BeginScene();

    void Route(in InputEvent e);

    /// <summary>Presses an object at once, as Enter on the focus does: its press callbacks, then its clickable.</summary>
    void Press(SceneObject target);

    /// <summary>The focus ring, over the scene and under the overlays.</summary>
    void DrawFocus(IRenderer renderer);
}
