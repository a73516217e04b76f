using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.UI;

/// <summary>
/// Keyboard focus over the shown, clickable buttons: Tab and Shift+Tab go through them in scene order, the
/// arrow keys move to the nearest button in that direction, Enter presses the focused one. The focus is
/// visible only after a navigation key; a pointer press hides it again.
/// </summary>
public sealed class FocusNavigator
{
    private readonly List<Button> _candidates = [];

    public Button? Focused { get; private set; }

    public bool Visible { get; private set; }

    public void Hide() => Visible = false;

    internal void Reset()
    {
        Focused = null;
        Visible = false;
    }

    /// <summary>The focused button if it can still be pressed, else null.</summary>
    public Button? Current => Visible && Focused is { } b && IsCandidate(b) ? b : null;

    internal bool TryHandle(Key key, bool shift, Scene scene)
    {
        if (key is not (Key.Tab or Key.Up or Key.Down or Key.Left or Key.Right))
        {
            return false;
        }
        CollectCandidates(scene);
        if (_candidates.Count == 0)
        {
            return true;
        }
        var current = Focused is { } f && _candidates.Contains(f) ? f : null;
        if (!Visible || current is null)
        {
            Focused = current ?? _candidates[0];
        }
        else if (key == Key.Tab)
        {
            var index = _candidates.IndexOf(current);
            Focused = _candidates[(index + (shift ? -1 : 1) + _candidates.Count) % _candidates.Count];
        }
        else
        {
            Focused = Nearest(current, Direction(key)) ?? current;
        }
        Visible = true;
        return true;
    }

    private static Vector2 Direction(Key key) => key switch
    {
        Key.Up => Vector2.UnitY,
        Key.Down => -Vector2.UnitY,
        Key.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    private Button? Nearest(Button from, Vector2 direction)
    {
        var origin = from.Owner.WorldPosition;
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in _candidates)
        {
            var offset = candidate.Owner.WorldPosition - origin;
            var along = Vector2.Dot(offset, direction);
            if (candidate == from || along <= 1f)
            {
                continue;
            }
            var across = MathF.Abs(Vector2.Dot(offset, new Vector2(-direction.Y, direction.X)));
            // Straight lines win over diagonals: sideways distance counts three times.
            var score = along + 3 * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    private void CollectCandidates(Scene scene)
    {
        _candidates.Clear();
        var objects = scene.OrderedObjects();
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].GetComponent<Button>() is { } button && IsCandidate(button))
            {
                _candidates.Add(button);
            }
        }
    }

    private static bool IsCandidate(Button button) =>
        button.Clickable && !button.Owner.IsDestroyed && button.Owner.ActiveInHierarchy && button.Owner.GetComponent<Panel>() is not null;
}
