/*
 * Checks the tally a SoakReport builds from two inputs: faults written to it as a log, and the
 * scene it observes after each frame. Frame joins the two, stepping a headless world and then
 * observing it, so a fault written between two calls belongs to the frame that comes next.
 */
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Tests.Fixture;

namespace Wordquake.Platform.Tests.Hosting;

public sealed class SoakReportTests
{
    private readonly SoakReport _report = new();

    private readonly TestWorld _world = new(
        ("first", (world, scene) => world.Probe(scene, "one")),
        ("second", (world, scene) =>
        {
            world.Probe(scene, "one");
            world.Probe(scene, "two");
        }));

    private void Frame()
    {
        _world.Host.Step();
        _report.Observe(_world.Scene);
    }

    [Fact]
    public void Each_distinct_fault_is_kept_once_with_its_count_and_the_first_frame_that_shows_it()
    {
        var bad = new Fault("Tile", "Update", "A1", "ArgumentException", "no \u001b[2J here");
        var other = new Fault("Timer", "Start", null, "NullReferenceException", "gone");

        _report.Write(bad);
        Frame();
        Frame();
        _report.Write(other);
        // Counts as no fault, so the total stays at 3: bad twice and other once.
        _report.Write("a line that is no fault");
        _report.Write(bad);
        Frame();

        Assert.Equal(3, _report.FaultTotal);
        // Two frames had passed when other was written, so its first frame is 3, while bad keeps
        // frame 1.
        Assert.Equal([(bad.LogLine, 1L, 2L), (other.LogLine, 3L, 1L)], _report.Faults.Select(f => (f.Line, f.FirstFrame, f.Count)));
        var lines = _report.Lines().ToList();
        Assert.Contains("soak: faults: 3, 2 distinct:", lines);
        Assert.Contains("soak:   2 x, first in frame 1: fault: Tile.Update on 'A1': ArgumentException: no \\x1B[2J here", lines);
    }

    [Fact]
    public void Each_scene_gets_its_frames_and_the_most_objects_it_held_after_a_frame()
    {
        Frame();
        // Raises the first scene to two objects from frame 2 on; frame 3 only ties, so frame 2
        // stays the peak.
        _world.Probe(_world.Scene, "extra");
        Frame();
        Frame();
        _world.Host.Load("second");
        Frame();

        _report.Finish();

        Assert.Equal(4, _report.Frames);
        Assert.Equal(4 / 60.0, _report.SimulatedSeconds, precision: 5);
        // The second scene's peak frame is 4, because frames are numbered through the run and not
        // per scene.
        Assert.Equal([("first", 3L, 2, 2L), ("second", 1L, 2, 4L)], _report.Scenes.Values.Select(s => (s.Name, s.Frames, s.PeakObjects, s.PeakObjectsFrame)));
        Assert.Contains("soak: faults: 0", _report.Lines());
        Assert.InRange(_report.HeapAtEnd, 1, _report.PeakHeapCollected);
        Assert.InRange(_report.PeakHeapCollected, _report.HeapAtEnd, _report.PeakHeap);
    }
}
