/*
 * Covers when components start and step, how hidden parents affect their children, what the
 * searches see, and when a destroyed object is gone. Each test builds a small scene of probes,
 * which count their steps and log to the world's Events list, then steps the host frame by frame.
 * Many scenes change themselves from a probe's OnStep, so the place of that probe in scene order
 * decides whether its target has already had its turn in the frame.
 */
using System.Numerics;
using Wordquake.Platform.Tests.Fixture;

namespace Wordquake.Platform.Tests.Contract;

public sealed class LifecycleTests
{
    /// <summary>
    /// The ways the subject can come into play: shown from the beginning, or shown or copied by
    /// another probe in the middle of a frame.
    /// </summary>
    public enum Arrival
    {
        BuiltShown,
        ShownByEarlierComponent,
        ShownByLaterComponent,
        CopiedInUpdate,
        ShownHiddenShownAgain,
    }

    [Theory]
    [InlineData(Arrival.BuiltShown)]
    [InlineData(Arrival.ShownByEarlierComponent)]
    [InlineData(Arrival.ShownByLaterComponent)]
    [InlineData(Arrival.CopiedInUpdate)]
    [InlineData(Arrival.ShownHiddenShownAgain)]
    public void Start_runs_once_and_before_the_first_frame_step(Arrival arrival)
    {
        var world = new TestWorld((w, scene) =>
        {
            var earlier = w.Probe(scene, "earlier");
            var subject = w.Probe(scene, "subject", logSteps: true);
            var later = w.Probe(scene, "later");
            if (arrival != Arrival.BuiltShown)
            {
                subject.Owner.SetActive(false);
            }
            // The later probe acts after the subject's turn in the frame, the earlier one before
            // it. For BuiltShown the callback matches no case and does nothing.
            var showing = arrival == Arrival.ShownByLaterComponent ? later : earlier;
            showing.OnStep = p =>
            {
                switch (arrival, p.Steps)
                {
                    // The second number is the step count of the probe that acts, so this happens
                    // in the second frame.
                    case (Arrival.ShownByEarlierComponent or Arrival.ShownByLaterComponent, 2):
                        subject.Owner.SetActive(true);
                        break;
                    case (Arrival.CopiedInUpdate, 2):
                        var copy = scene.Instantiate(subject.Owner, Vector3.Zero, 0);
                        copy.SetActive(true);
                        // The id is set after the copy is shown, yet "copy.Start" is expected, so
                        // Start must not run inside SetActive.
                        copy.GetComponent<Probe>()!.Id = "copy";
                        break;
                    // Shown in frame 2, hidden in frame 3 and shown again in frame 4: the second
                    // showing must not bring a second Start.
                    case (Arrival.ShownHiddenShownAgain, 2 or 4):
                        subject.Owner.SetActive(true);
                        break;
                    case (Arrival.ShownHiddenShownAgain, 3):
                        subject.Owner.SetActive(false);
                        break;
                }
            };
        });

        world.Host.Step(6);

        var id = arrival == Arrival.CopiedInUpdate ? "copy" : "subject";
        var seen = world.Events.Where(e => e.StartsWith(id + ".", StringComparison.Ordinal)).ToList();
        Assert.Equal($"{id}.Start", seen[0]);
        Assert.Single(seen, e => e.EndsWith(".Start", StringComparison.Ordinal));
        // Guards against a subject that started but did not step, for which the order check above
        // would mean little.
        Assert.Contains($"{id}.Update", seen);
    }

    [Fact]
    public void A_child_of_a_hidden_parent_does_not_step_and_keeps_its_own_flag()
    {
        Probe? child = null;
        var world = new TestWorld((w, scene) =>
        {
            var parent = scene.Create("parent");
            parent.SetActive(false);
            child = w.Probe(scene, "child", parent);
        });

        world.Host.Step(3);
        Assert.Equal(0, child!.Steps);
        // Hiding the parent leaves the child's own flag true, which is why showing the parent
        // alone is enough to bring the child back below.
        Assert.True(child.Owner.ActiveSelf);
        Assert.False(child.Owner.ActiveInHierarchy);

        world.Host.Find("parent").SetActive(true);
        world.Host.Step(2);
        Assert.Equal(1, child.Starts);
        Assert.Equal(2, child.Steps);
    }

    /// <summary>
    /// Where the hiding is applied: nowhere, on the target, or on its parent while the target's own
    /// flag stays true.
    /// </summary>
    public enum Hiding
    {
        Shown,
        HiddenItself,
        UnderHiddenParent,
    }

    [Fact]
    public void GetComponentInChildren_looks_at_the_object_first_then_depth_first_through_hidden_children()
    {
        var world = new TestWorld((w, scene) =>
        {
            var tile = scene.Create("tile");
            var first = scene.Create("first", tile);
            // The probe "deep" sits three levels below tile and "second" only one. Depth first
            // finds "deep" through first and inner; a breadth-first search would return "second".
            scene.Create("deep", scene.Create("inner", first)).AddComponent<Probe>().Id = "deep";
            scene.Create("second", tile).AddComponent<Probe>().Id = "second";
            tile.SetActive(false);
            first.SetActive(false);
        });
        var tile = world.Host.Find("tile");

        Assert.Equal("deep", tile.GetComponentInChildren<Probe>()!.Id);
        tile.AddComponent<Probe>().Id = "own";
        Assert.Equal("own", tile.GetComponentInChildren<Probe>()!.Id);
        Assert.Null(world.Host.Find("second").GetComponentInChildren<Marker>());
    }

    [Theory]
    [InlineData(Hiding.Shown, true)]
    [InlineData(Hiding.HiddenItself, false)]
    [InlineData(Hiding.UnderHiddenParent, false)]
    public void Find_and_FindAllWithTag_see_active_objects_only(Hiding hiding, bool seen)
    {
        var world = new TestWorld((w, scene) =>
        {
            var parent = scene.Create("parent");
            var target = scene.Create("target", parent);
            target.Tag = "letter";
            // Stays shown in each case, so the tag search has one result even when the target is
            // hidden, and the expected order is target before other.
            scene.Create("other").Tag = "letter";
            switch (hiding)
            {
                case Hiding.HiddenItself:
                    target.SetActive(false);
                    break;
                case Hiding.UnderHiddenParent:
                    parent.SetActive(false);
                    break;
            }
        });
        var scene = world.Scene;

        Assert.Equal(seen, scene.Find("target") is not null);
        Assert.Equal(seen ? ["target", "other"] : ["other"], scene.FindAllWithTag("letter").Select(o => o.Name));
        Assert.NotNull(scene.FindIncludingHidden("target"));
    }

    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(true, 0, false)]
    public void DestroyNow_is_gone_at_once_and_DestroyAtEndOfFrame_still_steps_this_frame(bool now, int victimStepsThatFrame, bool foundRightAfter)
    {
        bool? foundAfterCall = null;
        Probe? victim = null;
        Probe? victimChild = null;
        var world = new TestWorld((w, scene) =>
        {
            // The killer comes first in scene order, so in the frame where it acts the victim and
            // its child have not yet stepped.
            var killer = w.Probe(scene, "killer");
            victim = w.Probe(scene, "victim");
            victimChild = w.Probe(scene, "victimChild", victim.Owner);
            killer.OnStep = p =>
            {
                if (p.Steps != 2)
                {
                    return;
                }
                if (now)
                {
                    scene.DestroyNow(victim.Owner);
                }
                else
                {
                    scene.DestroyAtEndOfFrame(victim.Owner);
                }
                // Read inside the same callback, straight after the call. It stays null if the
                // callback did not get here, and then the comparison with a true or false value
                // fails.
                foundAfterCall = scene.Find("victim") is not null;
            };
        });

        world.Host.Step();
        world.Host.Step();
        Assert.Equal(foundRightAfter, foundAfterCall);
        // The 1 is the step from the first frame. In the second, DestroyNow leaves the count at 1,
        // while DestroyAtEndOfFrame lets the victim take its turn and reach 2.
        Assert.Equal(1 + victimStepsThatFrame, victim!.Steps);
        Assert.Equal(1 + victimStepsThatFrame, victimChild!.Steps);

        // Further frames must not raise the counts, and by now both ways of destroying have to
        // give the same end state, for the child as well.
        world.Host.Step(2);
        Assert.Equal(1 + victimStepsThatFrame, victim.Steps);
        Assert.True(victim.Owner.IsDestroyed);
        Assert.True(victimChild.Owner.IsDestroyed);
        Assert.Null(world.Scene.FindIncludingHidden("victim"));
        Assert.Null(world.Scene.FindIncludingHidden("victimChild"));
    }
}
