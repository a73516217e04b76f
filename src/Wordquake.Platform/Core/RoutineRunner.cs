using System.Collections;

namespace Wordquake.Platform.Core;

/// <summary>
/// Runs iterator routines on the main thread: a routine resumes in the first frame in which its wait is over,
/// after the frame steps, in the order the routines were started. A routine ends with its component's object
/// or its scene; yielding anything but a <see cref="Wait"/> waits one frame.
/// </summary>
public sealed class RoutineRunner(Engine engine)
{
    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _running = [];

    // Frame times are floats: 120 frames of 1/60 s must count as two seconds.
    private const double ClockTolerance = 1e-6;

    public int Count => _routines.Count;

    /// <summary>Runs the routine up to its first wait at once, as common engines do, then keeps it.</summary>
    internal void Start(Component owner, IEnumerator body)
    {
        if (engine.Guard.RunRoutineStep(owner, body, out var yielded))
        {
            var routine = new Routine(owner, body);
            Schedule(routine, yielded);
            _routines.Add(routine);
        }
    }

    internal void Clear() => _routines.Clear();

    internal void Advance()
    {
        if (_routines.Count == 0)
        {
            return;
        }
        _running.Clear();
        _running.AddRange(_routines);
        foreach (var routine in _running)
        {
            if (routine.Owner.Owner.IsDestroyed)
            {
                _routines.Remove(routine);
                continue;
            }
            if (engine.Time.FrameCount == routine.YieldedInFrame || engine.Time.Elapsed < routine.ResumeAt)
            {
                continue;
            }
            if (!engine.Guard.RunRoutineStep(routine.Owner, routine.Body, out var yielded))
            {
                _routines.Remove(routine);
                continue;
            }
            Schedule(routine, yielded);
        }
    }

    /// <summary>
    /// A wait counts from the frame that yielded it, and no wait ends in that same frame. The resume time is
    /// kept on the engine's double clock, as a float countdown drifts a frame early or late.
    /// </summary>
    private void Schedule(Routine routine, object? yielded)
    {
        routine.YieldedInFrame = engine.Time.FrameCount;
        routine.ResumeAt = engine.Time.Elapsed + (yielded is Wait wait ? wait.Seconds : 0f) - ClockTolerance;
    }

    private sealed class Routine(Component owner, IEnumerator body)
    {
        public Component Owner { get; } = owner;
        public IEnumerator Body { get; } = body;
        public long YieldedInFrame { get; set; }
        public double ResumeAt { get; set; }
    }
}
