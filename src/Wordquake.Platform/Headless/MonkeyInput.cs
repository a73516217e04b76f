using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.Headless;

/// <summary>
/// Seeded random play for soak runs: pointer presses (mostly on what the scene lets be pressed, sometimes
/// anywhere, sometimes held over frames), navigation and host keys, typed letters and odd characters, and
/// real words, typed in one frame or a letter a frame, then Enter. About four actions a second at 60 frames a
/// second, and now and then two in one frame. It has its own generator, so the same seed gives the same input
/// whatever the game draws from the engine's; given the same scenes, the seed fixes the whole run.
/// </summary>
public sealed class MonkeyInput : IInput
{
    // Enter twice as often as the others: it submits, and it presses the focus.
    private static readonly Key[] Keys = [Key.Enter, Key.Enter, Key.Backspace, Key.Tab, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space];

    // What else a keyboard types: digits, punctuation, white space, letters of other alphabets, a control character.
    private const string OddCharacters = "07 .'-?\t\u00e9\u00df\u00c9\u03a9\u0416\u0001";

    private readonly Random _random;
    private readonly Vector2 _canvas;
    private readonly Func<Scene> _scene;
    private readonly IReadOnlyList<string> _words;
    private readonly Func<IReadOnlyList<string>> _playable;
    private readonly Queue<InputEvent> _typing = new();
    private readonly PressTargets _pressTargets = new();
    private readonly List<Vector2> _targets = [];
    private Vector2? _held;

    /// <param name="seed">Fixes the whole sequence of input.</param>
    /// <param name="canvas">The canvas size; positions are in canvas units, origin at its centre.</param>
    /// <param name="scene">The scene now running, whose press areas the presses aim at.</param>
    /// <param name="words">Real words to type now and then.</param>
    /// <param name="playable">Words the running scene would accept now (none, mostly); typed more often than the others.</param>
    public MonkeyInput(int seed, Vector2 canvas, Func<Scene> scene, IReadOnlyList<string> words, Func<IReadOnlyList<string>> playable)
    {
        _random = new Random(seed);
        _canvas = canvas;
        _scene = scene;
        _words = words;
        _playable = playable;
    }

    /// <summary>Events sent so far, for the soak report.</summary>
    public long EventCount { get; private set; }

    public void Poll(List<InputEvent> into)
    {
        var before = into.Count;
        if (_held is { } held && Chance(0.1))
        {
            into.Add(InputEvent.Up(held));
            _held = null;
        }
        if (_typing.TryDequeue(out var typed))
        {
            into.Add(typed);
        }
        else
        {
            var actions = _random.NextDouble() switch
            {
                < 0.93 => 0,
                < 0.995 => 1,
                _ => 2,
            };
            for (var i = 0; i < actions; i++)
            {
                Act(into);
            }
        }
        EventCount += into.Count - before;
    }

    private bool Chance(double p) => _random.NextDouble() < p;

    private void Act(List<InputEvent> into)
    {
        var roll = _random.NextDouble();
        if (roll < 0.45)
        {
            Press(into);
        }
        else if (roll < 0.70)
        {
            var letter = (char)('a' + _random.Next(26));
            into.Add(InputEvent.Typed(Chance(0.1) ? char.ToUpperInvariant(letter) : letter));
        }
        else if (roll < 0.73)
        {
            into.Add(InputEvent.Typed(OddCharacters[_random.Next(OddCharacters.Length)]));
        }
        else if (roll < 0.85)
        {
            TypeWord(into);
        }
        else
        {
            PressKey(into);
        }
    }

    private void TypeWord(List<InputEvent> into)
    {
        var playable = _playable();
        var words = playable.Count > 0 && Chance(0.6) ? playable : _words;
        if (words.Count == 0)
        {
            return;
        }
        var word = words[_random.Next(words.Count)];
        // Half the words come whole in one frame with their Enter, as a fast typist's do; the rest a letter a frame.
        var target = Chance(0.5) ? null : _typing;
        foreach (var c in word)
        {
            Send(InputEvent.Typed(c), into, target);
        }
        Send(InputEvent.Pressed(Key.Enter), into, target);
    }

    private static void Send(InputEvent e, List<InputEvent> now, Queue<InputEvent>? later)
    {
        if (later is null)
        {
            now.Add(e);
        }
        else
        {
            later.Enqueue(e);
        }
    }

    private void PressKey(List<InputEvent> into)
    {
        var roll = _random.NextDouble();
        // Escape is rare, so a soak of one scene mostly stays in it; the host's keys are rare too.
        if (roll < 0.01)
        {
            into.Add(InputEvent.Pressed(Key.Escape));
        }
        else if (roll < 0.02)
        {
            into.Add(InputEvent.Pressed(Key.F11));
        }
        else if (roll < 0.03)
        {
            into.Add(InputEvent.Pressed(Key.M, control: true));
        }
        else
        {
            into.Add(InputEvent.Pressed(Keys[_random.Next(Keys.Length)], shift: Chance(0.2)));
        }
    }

    private void Press(List<InputEvent> into)
    {
        if (_held is { } held)
        {
            into.Add(InputEvent.Up(held));
            _held = null;
        }
        _pressTargets.Find(_scene(), _targets);
        var point = _targets.Count > 0 && Chance(0.85)
            ? _targets[_random.Next(_targets.Count)]
            : new Vector2(((float)_random.NextDouble() - 0.5f) * _canvas.X, ((float)_random.NextDouble() - 0.5f) * _canvas.Y);
        into.Add(InputEvent.Down(point));
        if (Chance(0.8))
        {
            into.Add(InputEvent.Up(point));
        }
        else
        {
            _held = point;
        }
    }
}
