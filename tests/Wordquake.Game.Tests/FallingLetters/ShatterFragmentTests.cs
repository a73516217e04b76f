/*
 * Bursts one Letter Drop tile and follows its fragments frame by frame at a sixtieth of a second.
 * Burst supplies the four fragments in a fixed order, breakAA, breakBB, breakCC, BreakDD, and the
 * tests rely on those indexes. Push, spin and lifetime are read from body velocity, local rotation
 * and the destroyed flag; one test builds a lone fragment instead to separate the push from the
 * rest.
 */
using System.Numerics;
using Wordquake.Game.FallingLetters;
using Wordquake.Game.Tests.LetterDrop;
using Wordquake.Platform.Core;
using Wordquake.Platform.Physics;

namespace Wordquake.Game.Tests.FallingLetters;

/// <summary>The four shatter fragments: pushed for a fifth of a second, spinning, gone after 0.4 s.</summary>
public sealed class ShatterFragmentTests
{
    [Fact]
    public void At_a_sixtieth_of_a_second_a_fragment_is_pushed_in_its_first_13_frames_and_destroyed_at_the_end_of_its_24th()
    {
        var (game, fragments) = Burst();
        var body = fragments[0].GetComponent<RigidBody>()!;
        // The starting speed comes first, so 23 frames give 24 readings and 23 comparisons: 1
        // without a rise, 13 with one, then 9 without.
        var speeds = new List<float> { body.Velocity.Y };
        for (var frame = 1; frame <= 23; frame++)
        {
            game.Host.Step();
            speeds.Add(body.Velocity.Y);
            Assert.All(fragments, f => Assert.False(f.IsDestroyed));
        }

        // A frame's push acts in the next frame's physics steps, and it beats gravity, so the fragment
        // speeds up upwards in exactly the frames after a push.
        var pushed = speeds.Zip(speeds.Skip(1), (before, after) => after > before).ToList();
        Assert.Equal(Enumerable.Repeat(false, 1).Concat(Enumerable.Repeat(true, 13)).Concat(Enumerable.Repeat(false, 9)), pushed);

        game.Host.Step();
        Assert.All(fragments, f => Assert.True(f.IsDestroyed));
        Assert.Empty(game.Fragments);
    }

    [Fact]
    public void The_first_two_fragments_turn_one_way_and_the_last_two_the_other()
    {
        var (game, fragments) = Burst();
        // Six frames are a tenth of a second, so 10 degrees means a spin of 100 degrees per
        // second.
        game.Host.Step(6);

        Assert.Equal(10f, fragments[0].LocalRotation, 3);
        Assert.Equal(10f, fragments[1].LocalRotation, 3);
        Assert.Equal(-10f, fragments[2].LocalRotation, 3);
        Assert.Equal(-10f, fragments[3].LocalRotation, 3);
    }

    [Fact]
    public void The_harder_pushed_fragments_rise_faster()
    {
        var (game, fragments) = Burst();
        // Frame 13 is still inside the push window, so the speeds are compared while the fragments
        // are being driven upwards.
        game.Host.Step(13);
        var speed = fragments.Select(f => f.GetComponent<RigidBody>()!.Velocity.Y).ToArray();

        Assert.True(speed[0] > speed[1], $"breakAA {speed[0]} should outpace breakBB {speed[1]}");
        Assert.True(speed[2] > speed[3], $"breakCC {speed[2]} should outpace BreakDD {speed[3]}");
        Assert.All(speed, s => Assert.True(s > 0));
    }

    [Fact]
    public void A_fragment_without_a_rigid_body_still_spins_but_counts_down_its_life_only_after_the_push_window()
    {
        var game = new LetterDropGame().HoldReleases();
        var fragment = game.Host.Scene.Create("Bare");
        var component = fragment.AddComponent<breakCC>();

        // The push window closes in frame 13, with moveIt just below zero. Until then the missing
        // body is logged and goneIt stays at 0.4; frame 14 is the first to lower it.
        game.Host.Step(13);

        Assert.True(component.moveIt < 0);
        Assert.Equal(0.4f, component.goneIt);
        Assert.Equal(-13 * 100f / 60, fragment.LocalRotation, 3);
        game.Host.Step();
        Assert.True(component.goneIt < 0.4f);
        Assert.Contains(game.Host.Log.Lines, l => l.Contains("breakCC.RigidBody", StringComparison.Ordinal));
    }

    /// <summary>Scores a falling letter in the middle of the play area and returns its four fragments.</summary>
    private static (LetterDropGame Game, SceneObject[] Fragments) Burst()
    {
        var game = new LetterDropGame().HoldReleases();
        game.Host.Step();
        game.Show('F').LocalPosition = new Vector3(0, 0, 0);
        game.Crunch.FF();
        // Copying into an array keeps the fragments at hand after they are destroyed, when
        // game.Fragments is already empty.
        return (game, [.. game.Fragments]);
    }
}
