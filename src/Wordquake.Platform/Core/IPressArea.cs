using System.Numerics;

namespace Wordquake.Platform.Core;

/// <summary>The area of an object that a pointer press lands on; the topmost shown one under the pointer gets it.</summary>
public interface IPressArea
{
    /// <summary>False for decoration that presses go through.</summary>
    bool CatchesPresses { get; }

    /// <summary>Size in canvas units before the object's world scale, centred on the object.</summary>
    Vector2 Size { get; }

    float CornerRadius { get; }

    /// <summary>Whether a canvas point lies on the area, as drawn.</summary>
    bool Contains(Vector2 point);

    /// <summary>The object a press here counts as pressing (a dialog's backdrop stands for its Close); null for its own.</summary>
    SceneObject? PressesFor => null;
}
