using System.Collections;
using Wordquake.Platform.Logging;

namespace Wordquake.Platform.Core;

/// <summary>
/// The fault guard: every component callback and bound operation runs inside it. An exception ends that one
/// call only and is written to the log once, as a <see cref="Fault"/>; the engine carries on with the next call.
/// </summary>
internal sealed class FaultGuard(ILog log)
{
    /// <summary>One callback of one component.</summary>
    public void Run(Component c, Callback callback, SceneObject? other = null)
    {
        try
        {
            switch (callback)
            {
                case Callback.Start:
                    c.Start();
                    break;
                case Callback.Update:
                    c.Update();
                    break;
                case Callback.OnContactBegin:
                    c.OnContactBegin(other!);
                    break;
                case Callback.OnPress:
                    c.OnPress();
                    break;
                case Callback.OnPressEnd:
                    c.OnPressEnd();
                    break;
                case Callback.OnDestroy:
                    c.OnDestroy();
                    break;
            }
        }
        catch (Exception e)
        {
            Report(c.GetType().Name, callback.ToString(), e, c);
        }
    }

    /// <summary>A callback on each component of an object, in order, until the object (or the other one) is destroyed.</summary>
    public void RunOnComponents(SceneObject target, Callback callback, SceneObject? other = null)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count && !target.IsDestroyed && other is not { IsDestroyed: true }; i++)
        {
            Run(components[i], callback, other);
        }
    }

    /// <summary>A bound operation (a button's, a key's).</summary>
    public void RunOperation(Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception e)
        {
            Report(operation, e);
        }
    }

    public void RunCharacter(Action<char> handler, char c)
    {
        try
        {
            handler(c);
        }
        catch (Exception e)
        {
            Report(handler, e);
        }
    }

    /// <summary>One step of a routine, up to its next wait; false when it has ended, by finishing or by a fault.</summary>
    public bool RunRoutineStep(Component owner, IEnumerator body, out object? yielded)
    {
        try
        {
            var more = body.MoveNext();
            yielded = more ? body.Current : null;
            return more;
        }
        catch (Exception e)
        {
            Report(owner.GetType().Name, "routine", e, owner);
            yielded = null;
            return false;
        }
    }

    private void Report(Delegate bound, Exception e) => Report(OwnerName(bound), MethodName(bound), e, bound.Target as Component);

    private void Report(string component, string callback, Exception e, Component? where) =>
        log.Write(new Fault(component, callback, where?.Owner.Name, e.GetType().Name, e.Message));

    /// <summary>Names a bound operation for the log: its component, or for a lambda the class that wrote it.</summary>
    private static string OwnerName(Delegate bound)
    {
        if (bound.Target is Component component)
        {
            return component.GetType().Name;
        }
        var type = bound.Method.DeclaringType;
        // Lambdas compile into nested classes with generated names such as "<>c__DisplayClass3_0".
        while (type is { IsNested: true } && type.Name.StartsWith('<'))
        {
            type = type.DeclaringType;
        }
        return type?.Name ?? "operation";
    }

    private static string MethodName(Delegate bound) => bound.Method.Name.StartsWith('<') ? "operation" : bound.Method.Name;
}
