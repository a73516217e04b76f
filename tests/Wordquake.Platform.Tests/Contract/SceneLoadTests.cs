/*
 * Checks what a scene load does to the running frame, to the old scene's contents and to engine
 * state, using worlds of two scenes where a callback in the first asks for the second. TestWorld
 * loads the first scene in its constructor, so a test goes straight to Host.Step. Probes, the
 * overlay and the routine write to one shared event list, so the tests filter it by prefix or
 * name.
 */
using System.Collections;
using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Tests.Fixture;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Tests.Contract;

public sealed class SceneLoadTests
{
    [Fact]
    public void A_load_waits_for_the_end_of_the_frame_then_drops_every_object_component_and_routine()
    {
        Probe? asker = null;
        Probe? after = null;
        Probe? waiter = null;
        var world = new TestWorld(
            ("first", (w, scene) =>
            {
                asker = w.Probe(scene, "asker");
                after = w.Probe(scene, "after");
                waiter = w.Probe(scene, "waiter");
                waiter.OnStart = p => p.Run(Tick(w.Events));
                asker.OnStep = p =>
                {
                    // The request only takes effect after the frame: Current is still "first" on
                    // the next line, and "after", created later than "asker", still gets its step.
                    p.Engine.Scenes.Load("second");
                    w.Events.Add($"still in {p.Engine.Scenes.Current.Name}");
                };
            }
        ),
            ("second", (w, scene) => w.Probe(scene, "newcomer")));

        world.Host.Step();

        Assert.Equal("second", world.Scene.Name);
        Assert.Contains("still in first", world.Events);
        Assert.Equal(1, after!.Steps);
        // Baseline taken once the load is done. Tick never ends by itself, so an unchanged count
        // five frames later means the routine was dropped.
        var ticks = world.Events.Count(e => e == "tick");
        Assert.Null(world.Scene.FindIncludingHidden("asker"));
        Assert.Equal(0, world.Engine.Routines.Count);

        world.Host.Step(5);
        // The test's own references keep the old probes readable, so a step wrongly given to a
        // dropped component would show as 2.
        Assert.Equal(1, asker!.Steps);
        Assert.Equal(1, after.Steps);
        Assert.Equal(1, waiter!.Steps);
        Assert.Equal(ticks, world.Events.Count(e => e == "tick"));
        Assert.Equal(1, world.Host.Get<Probe>("newcomer").Starts);
    }

    [Fact]
    public void Gravity_set_in_one_scene_holds_in_the_next()
    {
        var world = new TestWorld(
            ("first", (w, scene) => w.Probe(scene, "setter").OnStep = p =>
            {
                p.Engine.Physics.Gravity = new Vector3(0, -2, 0);
                p.Engine.Scenes.Load("second");
            }
        ),
            ("second", (w, scene) => w.Box(scene, "faller", new Vector2(0, 400))));

        world.Host.Step();
        world.Host.Step(60);

        Assert.Equal(new Vector3(0, -2, 0), world.Engine.Physics.Gravity);
        // Sixty steps make one second, so a gravity of -2 gives a speed of -2. One step adds about
        // 0.033, so the tolerance forgives one step more or less.
        Assert.Equal(-2f, world.Host.Get<Physics.RigidBody>("faller").Velocity.Y, 0.05f);
    }

    /// <summary>A double press of a button that leaves the scene leaves it once: the scene is on its way out.</summary>
    [Fact]
    public void Input_after_a_load_request_in_the_same_frame_reaches_no_scene_but_still_the_overlays()
    {
        var world = new TestWorld(
            ("first", (w, scene) =>
            {
                var pad = w.Pad(scene, "pad", Vector2.Zero, new Vector2(100, 100));
                pad.OnOperation = p => p.Engine.Scenes.Load("second");
                pad.Owner.AddComponent<Button>().OnClick(pad.Operation);
                scene.Create("keys").AddComponent<KeyBindings>().Bind(Key.Enter, () => w.Events.Add("keys.Enter"));
            }
        ),
            ("second", (w, scene) => w.Probe(scene, "newcomer")));
        world.Engine.Overlays.Add(new RecordingOverlay(world.Events, "overlay"));
        world.Host.Step();
        // Drops what the warm-up frame wrote, so the count of overlay inputs below starts from
        // zero.
        world.Events.Clear();

        for (var i = 0; i < 2; i++)
        {
            world.Host.Input.Queue(InputEvent.Down(Vector2.Zero));
            world.Host.Input.Queue(InputEvent.Up(Vector2.Zero));
        }
        world.Host.Input.Queue(InputEvent.Pressed(Key.Enter));
        world.Host.Step();

        Assert.Equal("second", world.Scene.Name);
        // The first release runs the operation that requests the load, so the second press and
        // release leave no trace here.
        Assert.Equal(["pad.Press", "pad.PressEnd", "pad.Operation on pad"], world.Events.Where(e => e.StartsWith("pad.", StringComparison.Ordinal)));
        Assert.DoesNotContain("keys.Enter", world.Events);
        // Two presses, two releases and one key make five events.
        Assert.Equal(5, world.Events.Count(e => e.StartsWith("overlay.Input", StringComparison.Ordinal)));
        Assert.Empty(world.Faults);
    }

    /// <summary>
    /// Waits before it writes, so a tick proves that the routine was resumed and not merely
    /// started.
    /// </summary>
    private static IEnumerator Tick(List<string> events)
    {
        while (true)
        {
            yield return Wait.ForSeconds(0);
            events.Add("tick");
        }
    }
}
