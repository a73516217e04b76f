/*
 * Guards the frame loop against garbage by requiring exactly zero bytes allocated over a hundred
 * frames. Each test builds a world, steps it until buffers have grown and first-time work is done,
 * then compares the thread's allocation counter before and after the measured steps. Further
 * checks prove that the scene was really busy, so a loop that did nothing could not pass.
 */
using System.Collections;
using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Tests.Fixture;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Tests.Contract;

public sealed class AllocationTests
{
    [Fact]
    public void A_steady_frame_with_labels_falling_bodies_and_a_waiting_routine_allocates_nothing()
    {
        var world = new TestWorld((w, scene) =>
        {
            var canvas = scene.Create("canvas");
            canvas.AddComponent<Canvas>();
            for (var i = 0; i < 3; i++)
            {
                var score = scene.Create($"score{i}", canvas).AddComponent<Label>();
                var clock = scene.Create($"clock{i}", canvas).AddComponent<Label>();
                var counter = w.Probe(scene, $"counter{i}", canvas);
                counter.OnStep = p =>
                {
                    score.Show("Score: ", 12f);
                    clock.ShowFormat("{0}:{1}", 1f, 7.5f);
                };
                w.Box(scene, $"faller{i}", new Vector2(-200 + 200 * i, 500));
            }
            w.Pad(scene, "button", new Vector2(0, -500), new Vector2(200, 80)).Owner.AddComponent<Button>();
            w.Probe(scene, "waiter").OnStart = p => p.Run(WaitLong());
        });
        world.Engine.Physics.Gravity = new Vector3(0, -0.5f, 0);
        // These frames run the starts and the first label updates, whose allocations must stay out
        // of the count.
        world.Host.Step(30);

        // The counter covers the current thread only, and nothing but the steps may stand between
        // its two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The routine waits 1000 seconds, so it must still be pending after 130 frames.
        Assert.Equal(1, world.Engine.Routines.Count);
        Assert.True(world.Host.Find("faller0").WorldPosition.Y < 490f, "the bodies did not fall");
    }

    [Fact]
    public void Frames_that_show_and_hide_objects_and_take_a_key_allocate_nothing()
    {
        var presses = 0;
        var world = new TestWorld((w, scene) =>
        {
            var parent = scene.Create("parent");
            for (var i = 0; i < 20; i++)
            {
                scene.Create($"child{i}", parent).AddComponent<Label>();
            }
            var blinker = scene.Create("blinker", parent);
            // Flips the blinker each frame, so the measured run holds 50 shows and 50 hides.
            w.Probe(scene, "toggler").OnStep = p => blinker.SetActive(!blinker.ActiveSelf);
            scene.Create("keys").AddComponent<KeyBindings>().Bind(Key.Enter, () => presses++);
        });
        // The warm-up takes keys too, so the input lists have grown to size before the count starts.
        for (var frame = 0; frame < 10; frame++)
        {
            world.Host.Input.Queue(InputEvent.Pressed(Key.Enter));
            world.Host.Step();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            world.Host.Input.Queue(InputEvent.Pressed(Key.Enter));
            world.Host.Step();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Ten warm-up frames and a hundred measured ones each deliver one Enter.
        Assert.Equal(110, presses);
    }

    /// <summary>
    /// Outlasts the test, so the engine has a waiting routine to check in each measured frame.
    /// </summary>
    private static IEnumerator WaitLong()
    {
        yield return Wait.ForSeconds(1000);
    }
}
