using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.Input;

/// <summary>
/// Keyboard focus over the shown clickables that have a press area: Tab and Shift+Tab go through them in
/// scene order, the arrow keys move to the nearest one in that direction, Enter presses the focused one. The
/// focus is visible only after a navigation key; a pointer press hides it again. It draws its own ring. An
/// overlay's rules may step the arrows in order too, show the ring from the start, or have no focus at all.
/// </summary>
internal sealed class FocusNavigator(Color ring, FocusRules rules) : IFocus
{
    private const float RingWidth = 5f;

    private readonly List<IClickable> _candidates = [];

    public IClickable? Focused { get; private set; }

    public bool Visible { get; private set; }

    /// <summary>The focused clickable if it can still be pressed, else null.</summary>
    public IClickable? Current => Visible && Focused is { } c && IsCandidate(c) ? c : null;

    // A dialog that opens on a button keeps its ring through pointer presses.
    public void Hide() => Visible = rules.AlwaysShown && Visible;

    public void Show(IClickable target)
    {
        Focused = target;
        Visible = true;
    }

    public void Reset()
    {
        Focused = null;
        Visible = false;
    }

    public bool TryHandle(Key key, bool shift, Scene scene)
    {
        if (!rules.Navigates || key is not (Key.Tab or Key.Up or Key.Down or Key.Left or Key.Right))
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
        else if (key == Key.Tab || rules.ArrowsInOrder)
        {
            var back = key == Key.Tab ? shift : key is Key.Up or Key.Left;
            var index = _candidates.IndexOf(current);
            Focused = _candidates[(index + (back ? -1 : 1) + _candidates.Count) % _candidates.Count];
        }
        else
        {
            Focused = Nearest(current, Direction(key)) ?? current;
        }
        Visible = true;
        return true;
    }

    /// <summary>The ring around the focused clickable's area, a little outside it.</summary>
    public void Draw(IRenderer renderer)
    {
        if (Current is { } focused && focused.Owner.GetComponent<IPressArea>() is { } area)
        {
            var owner = focused.Owner;
            var size = area.Size * Vector2.Abs(owner.WorldScale) + new Vector2(rules.RingMargin);
            renderer.DrawRectOutline(owner.WorldPosition, size, RingWidth, ring, area.CornerRadius + (rules.RingMargin / 2));
        }
    }

    private static Vector2 Direction(Key key) => key switch
    {
        Key.Up => Vector2.UnitY,
        Key.Down => -Vector2.UnitY,
        Key.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    private IClickable? Nearest(IClickable from, Vector2 direction)
    {
        var origin = from.Owner.WorldPosition;
        IClickable? best = null;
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
            if (objects[i].GetComponent<IClickable>() is { } clickable && IsCandidate(clickable))
            {
                _candidates.Add(clickable);
            }
        }
    }

    private static bool IsCandidate(IClickable clickable) =>
        clickable.Clickable && !clickable.Owner.IsDestroyed && clickable.Owner.ActiveInHierarchy && clickable.Owner.GetComponent<IPressArea>() is not null;
}
