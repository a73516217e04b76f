using System.Numerics;

namespace Wordquake.Platform.Core;

/// <summary>The physics world as the game sees it: the one global gravity, kept across scene loads.</summary>
public interface IPhysics
{
    /// <summary>Metres per second squared.</summary>
    Vector3 Gravity { get; set; }

    /// <summary>Canvas units per physics metre.</summary>
    float UnitsPerMetre { get; }

    /// <summary>Fixed steps taken in the last frame.</summary>
    int StepsLastFrame { get; }
}
