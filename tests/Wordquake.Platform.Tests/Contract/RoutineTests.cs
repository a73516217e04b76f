/*
 * Checks when routines begin, resume and end. The tests start an iterator from a probe's OnStart
 * in the first frame, then step the host and read the marks left in the world's Events list. The
 * small iterators at the bottom supply the behaviour: one waits once, one notes its thread, and
 * one runs until it is stopped. The engine's routine count shows whether a finished or stopped
 * routine is dropped.
 */
using System.Collections;
using Wordquake.Platform.Core;
using Wordquake.Platform.Tests.Fixture;

namespace Wordquake.Platform.Tests.Contract;

public sealed class RoutineTests
{
    /// <summary>
    /// The frame counts assume 60 frames a second, so 0.5 s is 30 frames and 2 s is 120. No wait
    /// and a zero wait both resume in the next frame, not in the one that started them.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 30)]
    [InlineData(2f, 120)]
    public void A_routine_resumes_in_the_first_frame_its_wait_is_over_and_not_before(float? seconds, int frames)
    {
        var (world, owner) = WorldWithRoutineStartedInFrameOne(() => WaitThenMark(seconds));
        Assert.Equal(["begun"], world.Events.Where(e => e != "owner.Start"));

        // Stops one frame short of the expected one, so a routine that resumes early is caught
        // here and one that resumes late is caught after the next step.
        world.Host.Step(frames - 1);
        Assert.DoesNotContain("resumed", world.Events);

        world.Host.Step();
        Assert.Single(world.Events, "resumed");
        Assert.Equal(0, world.Engine.Routines.Count);
        Assert.Equal(1, owner.Starts);
    }

    [Fact]
    public void The_first_segment_runs_inside_StartRoutine_and_resumes_run_on_the_main_thread()
    {
        var thread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        var world = new TestWorld((w, scene) => w.Probe(scene, "owner").OnStart = p =>
        {
            p.Run(Threads(threads, 3));
            // Logged right after Run returns. A count of 1 shows that the code up to the first
            // yield ran inside the call, not in a later frame.
            w.Events.Add($"after StartRoutine saw {threads.Count}");
        });

        // Two waits of 0.05 s, about three frames each, lie between the first entry and the third,
        // so ten frames are enough.
        world.Host.Step(10);

        Assert.Contains("after StartRoutine saw 1", world.Events);
        Assert.Equal([thread, thread, thread], threads);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_ends_with_its_owners_object(bool destroyParent)
    {
        var world = new TestWorld((w, scene) =>
        {
            var parent = scene.Create("parent");
            w.Probe(scene, "owner", parent).OnStart = p => p.Run(Forever(w.Events));
        });
        world.Host.Step(3);
        var ticks = world.Events.Count(e => e == "tick");
        // Without any tick before the destroy, the equal counts below would prove nothing.
        Assert.True(ticks > 0);

        var target = destroyParent ? world.Host.Find("parent") : world.Host.Find("owner");
        world.Scene.DestroyNow(target);
        world.Host.Step(3);

        Assert.Equal(ticks, world.Events.Count(e => e == "tick"));
        Assert.Equal(0, world.Engine.Routines.Count);
    }

    private static (TestWorld, Probe) WorldWithRoutineStartedInFrameOne(Func<IEnumerator> routine)
    {
        Probe? owner = null;
        var world = new TestWorld((w, scene) =>
        {
            owner = w.Probe(scene, "owner");
            owner.OnStart = p =>
            {
                // Added before Run, since Run already executes the first segment and could
                // otherwise log ahead of it.
                w.Events.Add("begun");
                p.Run(Marking(routine(), w.Events));
            };
        });
        // The first frame is spent here, so callers count their frames from the one after the
        // routine began.
        world.Host.Step();
        return (world, owner!);
    }

    private static IEnumerator WaitThenMark(float? seconds)
    {
        yield return seconds is { } s ? Wait.ForSeconds(s) : null;
    }

    private static IEnumerator Marking(IEnumerator inner, List<string> events)
    {
        while (inner.MoveNext())
        {
            // Passes the inner wait on to the engine unchanged. When the inner iterator ends, the
            // mark is added in that same resume, so the wrapper costs no extra frame.
            yield return inner.Current;
        }
        events.Add("resumed");
    }

    private static IEnumerator Threads(List<int> threads, int count)
    {
        for (var i = 0; i < count; i++)
        {
            threads.Add(Environment.CurrentManagedThreadId);
            yield return Wait.ForSeconds(0.05f);
        }
    }

    private static IEnumerator Forever(List<string> events)
    {
        // Does not end by itself, so when the ticks stop it is because the engine dropped the
        // routine.
        while (true)
        {
            events.Add("tick");
            yield return null;
        }
    }
}
