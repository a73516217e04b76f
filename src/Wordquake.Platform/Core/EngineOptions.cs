using System.Numerics;
using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Core;

public sealed record EngineOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Folder of the text resources and other assets.</summary>
    public string AssetsDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>Asset file names mapped to files that stand in for them in this run, such as a word list of the player's own.</summary>
    public IReadOnlyDictionary<string, string> ReplacedAssets { get; init; } = new Dictionary<string, string>();

    /// <summary>The physics world's gravity when the engine starts, in metres per second squared.</summary>
    public Vector3 InitialGravity { get; init; } = new(0, -9.81f, 0);

    /// <summary>Canvas units per physics metre: the one place where the two scales meet.</summary>
    public float UnitsPerMetre { get; init; } = 25f;

    /// <summary>Catch-up bound: more fixed steps than this in one frame are dropped.</summary>
    public int MaxPhysicsStepsPerFrame { get; init; } = 8;

    /// <summary>What each frame is cleared to; the game passes its own.</summary>
    public Color Background { get; init; } = Color.Black;

    /// <summary>The ring around the keyboard focus; the game passes its own.</summary>
    public Color FocusRing { get; init; } = Color.White;
}
