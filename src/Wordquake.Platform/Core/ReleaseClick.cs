using System.Numerics;
using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Core;

/// <summary>
/// A dialog's click on release: it remembers what the pointer went down on and gives it back when the pointer
/// comes up over the same, so a press slid off (or onto) a button clicks nothing.
/// </summary>
public sealed class ReleaseClick<T> where T : struct
{
    /// <summary>What the pointer went down on and still holds, if anything.</summary>
    public T? Held { get; private set; }

    public void Down(T? target) => Held = target;

    /// <summary>The target clicked by a release over <paramref name="target"/>, or null.</summary>
    public T? Up(T? target)
    {
        var held = Held;
        Held = null;
        return held is { } h && target is { } t && EqualityComparer<T>.Default.Equals(h, t) ? h : null;
    }

    public void Forget() => Held = null;

    /// <summary>
    /// Follows a pointer press or release, finding what lies under it with <paramref name="targetAt"/>; true,
    /// with the target, for a release over the target that the press went down on.
    /// </summary>
    public bool Follow(in InputEvent e, Func<Vector2, T?> targetAt, out T clicked)
    {
        clicked = default;
        switch (e.Kind)
        {
            case InputKind.PointerDown:
                Down(targetAt(e.Position));
                return false;
            case InputKind.PointerUp when Up(targetAt(e.Position)) is { } target:
                clicked = target;
                return true;
            default:
                return false;
        }
    }
}
