using System.Numerics;
using Wordquake.Game.FallingLetters;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Physics;

namespace Wordquake.Game.Tests.FallingLetters;

/// <summary>The falling object: back to its start height after touching "bad" (hidden) or "letter" (still falling).</summary>
public sealed class HitTests
{
    private const float StartY = 200f;

    [Theory]
    [InlineData("bad", true, false)]
    [InlineData("letter", true, true)]
    [InlineData("", false, true)]
    public void A_contact_sends_the_object_back_to_its_start_height_by_the_tag_it_touched(string tag, bool movedBack, bool shown)
    {
        var host = new TestDriver(new SceneCatalog([new Bench(tag)]));
        host.Load("hitBench").Step();
        var falling = host.Find("Falling");
        // The component starts before the first physics step, so its start height is where the scene put it.
        const float startHeight = StartY;

        var fell = false;
        var returned = false;
        for (var frame = 0; frame < 40; frame++)
        {
            host.Step();
            var y = falling.LocalPosition.Y;
            returned |= fell && y == startHeight;
            fell |= y < startHeight - 5;
            Assert.Equal(0f, falling.LocalPosition.Z);
        }

        Assert.Equal(shown, falling.ActiveSelf);
        Assert.Equal(movedBack, returned);
        Assert.InRange(falling.LocalPosition.X, -250f, 249f);
    }

    [Fact]
    public void The_start_step_puts_the_object_at_a_random_x_with_z_zero()
    {
        var xs = new HashSet<float>();
        for (var seed = 1; seed <= 10; seed++)
        {
            var host = new TestDriver(new SceneCatalog([new Bench("")]), new EngineOptions { Seed = seed });
            host.Load("hitBench").Step();
            var position = host.Find("Falling").LocalPosition;
            // The first frame's physics step, after the start, has let it fall a little.
            Assert.InRange(position.Y, StartY - 1, StartY);
            Assert.Equal(0f, position.Z);
            xs.Add(position.X);
        }
        Assert.True(xs.Count > 5);
    }

    /// <summary>An object with <see cref="hit"/> starting at z 7 above a static block with the given tag.</summary>
    private sealed class Bench(string tag) : ISceneBuilder
    {
        public string Name => "hitBench";

        public void Build(Scene scene)
        {
            var block = scene.Create("Block");
            block.Tag = tag;
            block.LocalPosition = new Vector3(0, StartY - 60, 0);
            block.AddComponent(new RigidBody { Kind = BodyKind.Static });
            block.AddComponent(new BoxCollider { Size = new Vector2(720, 20) });

            var falling = scene.Create("Falling");
            falling.LocalPosition = new Vector3(0, StartY, 7);
            falling.AddComponent(new RigidBody { FixedRotation = true });
            falling.AddComponent(new BoxCollider { Size = new Vector2(40, 40) });
            falling.AddComponent<hit>();
        }
    }
}
