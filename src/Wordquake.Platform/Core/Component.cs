using System.Collections;
using System.Runtime.CompilerServices;

namespace Wordquake.Platform.Core;

/// <summary>
/// A piece of behaviour on a scene object. The engine calls, within a frame (whose whole order is in
/// docs/architecture.md, "The frame"):
/// <list type="number">
/// <item><see cref="OnContactBegin"/> after the physics steps, once per new contact, with the other object;</item>
/// <item><see cref="OnPress"/> and <see cref="OnPressEnd"/> when the pointer presses and releases the object;</item>
/// <item><see cref="Start"/> once, before the component's first frame step, in the first frame its object is
/// active in hierarchy (a copy or an object shown later starts then); in a scene's first frame, before the
/// contacts and the input too;</item>
/// <item><see cref="Update"/>, the frame step, every frame while the object is active in hierarchy, in scene order.</item>
/// </list>
/// <see cref="OnDestroy"/> runs once for a started component when its object is destroyed or its scene is replaced.
/// Every callback runs inside a guard: an exception ends that callback only and is written to the log once.
/// Services (time, random numbers, settings, scenes, physics, log) come from <see cref="Engine"/>.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Engine Engine => Owner.Scene.Engine;

    internal bool Started { get; set; }

    /// <summary>Seconds since the previous frame.</summary>
    protected float DeltaTime => Engine.Time.DeltaTime;

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void OnContactBegin(SceneObject other)
    {
    }

    protected internal virtual void OnPress()
    {
    }

    protected internal virtual void OnPressEnd()
    {
    }

    /// <summary>The component's last call: the place to let go of what lives outside the scene, such as a service's event.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Runs a routine that waits with <see cref="Wait"/> values; it ends with this component's scene.</summary>
    protected void StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    /// <summary>
    /// A scene-data reference that must be set for the step that needs it: a missing one stops the calling
    /// handler with a message that names the field, which the engine logs.
    /// </summary>
    protected T Need<T>(T? value, [CallerArgumentExpression(nameof(value))] string field = "") where T : class =>
        value ?? throw new MissingSceneDataException($"{GetType().Name}.{field} is not set in the scene");

    /// <summary>A copy for a copied object: fields copied as they are, then <see cref="OnCopied"/>.</summary>
    internal Component CloneForCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy._owner = null;
        copy.Started = false;
        copy.OnCopied();
        return copy;
    }

    /// <summary>Lets a component give its copy its own collections instead of sharing the template's.</summary>
    protected virtual void OnCopied()
    {
    }

    /// <summary>
    /// Runs on each component of a copied tree once the whole tree is copied and its fields point at the copies:
    /// the place to point other references (a button's bound operations) at the copies too.
    /// </summary>
    /// <param name="copies">Every copied object and component, mapped from the original to its copy.</param>
    protected virtual void OnTreeCopied(IReadOnlyDictionary<object, object> copies)
    {
    }

    internal void FinishCopy(IReadOnlyDictionary<object, object> copies) => OnTreeCopied(copies);

    internal void Attach(SceneObject owner)
    {
        if (_owner is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{_owner.Name}'");
        }
        _owner = owner;
    }

    public override string ToString() => _owner is null ? GetType().Name : $"{GetType().Name} on '{_owner.Name}'";
}
