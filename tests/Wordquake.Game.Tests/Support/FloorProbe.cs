using System.Numerics;
using Wordquake.Game.Shared;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Physics;

namespace Wordquake.Game.Tests.Support;

/// <summary>Something other than a letter tile that reaches the floor of a falling-letter game.</summary>
public static class FloorProbe
{
    /// <summary>A box with the given tag just above the floor, which it touches within a few frames.</summary>
    public static void Drop(TestDriver host, string tag)
    {
        var probe = host.Scene.Create("Probe");
        probe.Tag = tag;
        probe.LocalPosition = new Vector3(0, Theme.FloorY + 40, 0);
        probe.AddComponent<RigidBody>();
        probe.AddComponent(new BoxCollider { Size = new Vector2(40, 40) });
    }
}
