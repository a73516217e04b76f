using System.Numerics;
using Wordquake.Platform.Core;

namespace Wordquake.Game.FallingLetters;

/// <summary>The play area of the falling-letter games, in the tiles' local positions.</summary>
public static class PlayArea
{
    /// <summary>The height at which a tile waits, hidden, for its release.</summary>
    public const float Top = 550f;

    /// <summary>A fresh x along the top: an integer from -250 to 249.</summary>
    public static float RandomX(GameRandom random) => random.Range(-250, 250);

    /// <summary>Puts a tile back at the top, at a fresh x, with z 0.</summary>
    public static void SendToTop(SceneObject tile, GameRandom random) =>
        tile.LocalPosition = new Vector3(RandomX(random), Top, 0);
}
