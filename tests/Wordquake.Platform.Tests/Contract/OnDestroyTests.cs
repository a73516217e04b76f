/*
 * Checks the last call a component gets when its object is destroyed or its scene is replaced.
 * Ending creates probes that add their id to one shared list, so the list shows who was ended, how
 * often and in what order. The scenes are stepped before anything is destroyed, because the last
 * call is meant for components that have started.
 */
using Wordquake.Platform.Core;
using Wordquake.Platform.Tests.Fixture;

namespace Wordquake.Platform.Tests.Contract;

public sealed class OnDestroyTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list begins empty every
    /// time.
    /// </summary>
    private readonly List<string> _ended = [];

    /// <summary>A probe that notes its last call.</summary>
    private Probe Ending(TestWorld w, Scene scene, string name, SceneObject? parent = null)
    {
        var probe = w.Probe(scene, name, parent);
        probe.OnDestroyed = p => _ended.Add(p.Id);
        return probe;
    }

    [Fact]
    public void Replacing_the_scene_ends_each_started_component_once_in_scene_order()
    {
        var world = new TestWorld(
            ("first", (w, scene) =>
            {
                var a = Ending(w, scene, "a");
                Ending(w, scene, "child", a.Owner);
                // Hidden from the beginning, this probe does not start, and so it must be missing
                // from the expected list.
                Ending(w, scene, "hidden").Owner.SetActive(false);
            }
        ),
            ("second", (_, _) => { }
        ));
        world.Host.Step();

        world.Engine.Scenes.Load("second");
        world.Host.Step(2);

        Assert.Equal(["a", "child"], _ended);
    }

    [Fact]
    public void Destroying_an_object_ends_the_started_components_of_it_and_below_it_at_once()
    {
        SceneObject? parent = null;
        var world = new TestWorld(
            ("first", (w, scene) =>
            {
                parent = Ending(w, scene, "parent").Owner;
                Ending(w, scene, "child", parent);
                Ending(w, scene, "other");
            }
        ),
            ("second", (_, _) => { }
        ));
        world.Host.Step();

        // No frame is stepped before the check, so the last calls have to run inside DestroyNow.
        // Loading the second scene afterwards may add only "other", not end the first two again.
        world.Scene.DestroyNow(parent!);
        Assert.Equal(["parent", "child"], _ended);

        world.Engine.Scenes.Load("second");
        world.Host.Step();
        Assert.Equal(["parent", "child", "other"], _ended);
    }

    // Catches a last call that changes the destroy list while the engine walks it, which threw out of the frame.
    [Fact]
    public void An_end_of_frame_destroy_asked_for_by_a_last_call_runs_in_the_same_frame()
    {
        var world = new TestWorld((w, scene) =>
        {
            var first = w.Probe(scene, "first");
            var partner = w.Probe(scene, "partner");
            first.OnDestroyed = _ => scene.DestroyAtEndOfFrame(partner.Owner);
            first.OnStep = p =>
            {
                if (p.Steps == 2)
                {
                    scene.DestroyAtEndOfFrame(p.Owner);
                }
            };
        });

        // Two frames exactly: a third would hide a partner whose removal had slipped to the next
        // frame.
        world.Host.Step(2);

        Assert.Null(world.Scene.FindIncludingHidden("first"));
        Assert.Null(world.Scene.FindIncludingHidden("partner"));
        Assert.Empty(world.Faults);
    }
}
