using System.Collections;
using Wordquake.Platform.Loop;
using Wordquake.Platform.Objects;

namespace Wordquake.Platform.Routines;

/// <summary>
/// Runs iterator routines on the main thread: a routine resumes in the first frame in which its wait is over,
/// after the frame steps, in the order the routines were started. A routine ends with its component's object
/// or its scene; yielding anything but a <see cref="Wait"/> waits one frame.
/// </summary>
public sealed class RoutineRunner(Engine engine)
{
    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _running = [];

    public int Count => _routines.Count;

    /// <summary>Runs the routine up to its first wait at once, as common engines do, then keeps it.</summary>
    internal void Start(Component owner, IEnumerator body)
    {
        if (engine.RunRoutineStep(owner, body, out var yielded))
        {
            _routines.Add(new Routine(owner, body) { WaitLeft = WaitOf(yielded) });
        }
    }

    internal void Clear() => _routines.Clear();

    internal void Advance(float deltaTime)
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
            routine.WaitLeft -= deltaTime;
            if (routine.WaitLeft > 0)
            {
                continue;
            }
            if (!engine.RunRoutineStep(routine.Owner, routine.Body, out var yielded))
            {
                _routines.Remove(routine);
                continue;
            }
            routine.WaitLeft = WaitOf(yielded);
        }
    }

    private static float WaitOf(object? yielded) => yielded is Wait wait ? wait.Seconds : 0f;

    private sealed class Routine(Component owner, IEnumerator body)
    {
        public Component Owner { get; } = owner;
        public IEnumerator Body { get; } = body;
        public float WaitLeft { get; set; }
    }
}
