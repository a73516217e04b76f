using System.Numerics;

namespace Wordquake.Platform.Backends;

/// <summary>
/// Seeded random play for soak runs: pointer presses (mostly on things that can be pressed, sometimes anywhere),
/// navigation keys, typed letters and, now and then, a whole word typed in one frame. It has its own generator,
/// so the same seed gives the same input whatever the game draws from the engine's.
/// </summary>
public sealed class MonkeyInput : IInput
{
    private static readonly Key[] Keys = [Key.Enter, Key.Enter, Key.Backspace, Key.Tab, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space, Key.Escape];

    private readonly Random _random;
    private readonly Vector2 _canvas;
    private readonly Func<IReadOnlyList<Vector2>> _targets;
    private readonly IReadOnlyList<string> _words;
    private Vector2? _held;

    /// <param name="seed">Fixes the whole sequence of input.</param>
    /// <param name="canvas">The canvas size; positions are in canvas units, origin at its centre.</param>
    /// <param name="targets">The centres of what can be pressed in the scene now running.</param>
    /// <param name="words">Real words to type now and then, so word games see accepted words too.</param>
    public MonkeyInput(int seed, Vector2 canvas, Func<IReadOnlyList<Vector2>> targets, IReadOnlyList<string> words)
    {
        _random = new Random(seed);
        _canvas = canvas;
        _targets = targets;
        _words = words;
    }

    /// <summary>Events sent so far, for the soak report.</summary>
    public int EventCount { get; private set; }

    public void Poll(List<InputEvent> into)
    {
        var before = into.Count;
        if (_held is { } held && _random.NextDouble() < 0.5)
        {
            into.Add(InputEvent.Up(held));
            _held = null;
        }
        // About three actions a second at 60 frames a second, and now and then two in one frame.
        var actions = _random.NextDouble() switch
        {
            < 0.94 => 0,
            < 0.99 => 1,
            _ => 2,
        };
        for (var i = 0; i < actions; i++)
        {
            Act(into);
        }
        EventCount += into.Count - before;
    }

    private void Act(List<InputEvent> into)
    {
        var roll = _random.NextDouble();
        if (roll < 0.45)
        {
            Press(into);
        }
        else if (roll < 0.75)
        {
            into.Add(InputEvent.Typed((char)('a' + _random.Next(26))));
        }
        else if (roll < 0.85 && _words.Count > 0)
        {
            foreach (var c in _words[_random.Next(_words.Count)])
            {
                into.Add(InputEvent.Typed(c));
            }
            into.Add(InputEvent.Pressed(Key.Enter));
        }
        else
        {
            // Escape is rare, so a soak of one scene mostly stays in it.
            var key = Keys[_random.Next(Keys.Length)];
            if (key != Key.Escape || _random.NextDouble() < 0.1)
            {
                into.Add(InputEvent.Pressed(key, shift: _random.NextDouble() < 0.2));
            }
        }
    }

    private void Press(List<InputEvent> into)
    {
        if (_held is { } held)
        {
            into.Add(InputEvent.Up(held));
        }
        var targets = _targets();
        var point = targets.Count > 0 && _random.NextDouble() < 0.85
            ? targets[_random.Next(targets.Count)]
            : new Vector2(((float)_random.NextDouble() - 0.5f) * _canvas.X, ((float)_random.NextDouble() - 0.5f) * _canvas.Y);
        into.Add(InputEvent.Down(point));
        _held = point;
        if (_random.NextDouble() < 0.7)
        {
            into.Add(InputEvent.Up(point));
            _held = null;
        }
    }
}
