using Wordquake.Platform.Core;

namespace Wordquake.Game.FallingLetters;

/// <summary>Bursts a tile into the four shatter fragments where it is.</summary>
public static class FragmentBurst
{
    /// <summary>
    /// Copies each template in order, at the tile's local position and world rotation, and moves the copy
    /// under <paramref name="drop"/> keeping that local placement: it appears where the tile was when the
    /// tiles' parent and <paramref name="drop"/> share one placement and scale.
    /// </summary>
    public static void Burst(SceneObject tile, SceneObject drop, SceneObject first, SceneObject second, SceneObject third, SceneObject fourth)
    {
        CopyAt(tile, drop, first);
        CopyAt(tile, drop, second);
        CopyAt(tile, drop, third);
        CopyAt(tile, drop, fourth);
    }

    private static void CopyAt(SceneObject tile, SceneObject drop, SceneObject template)
    {
        var copy = tile.Scene.Instantiate(template, tile.LocalPosition, tile.WorldRotation);
        copy.SetParent(drop, keepWorldPosition: false);
    }
}
