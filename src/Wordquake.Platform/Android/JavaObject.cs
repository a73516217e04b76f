namespace Wordquake.Platform.Android;

/// <summary>An object of an Android framework class, whose methods are called by name.</summary>
public abstract class JavaObject
{
    private readonly AndroidInterop _interop;

    private protected JavaObject(AndroidInterop interop, string className)
    {
        _interop = interop;
        ClassName = className;
    }

    public string ClassName { get; }

    /// <summary>Calls a method of the object; its result, or null for a method that returns nothing.</summary>
    /// <exception cref="AndroidInteropException">The object has no such method, or the arguments do not fit it.</exception>
    public object? Call(string method, params object?[] args)
    {
        _interop.Trace($"{ClassName}.{method}");
        return Invoke(method, args);
    }

    private protected abstract object? Invoke(string method, object?[] args);

    private protected AndroidInteropException NoMethod(string method) => new($"{ClassName} has no method \"{method}\" here");

    public override string ToString() => ClassName;
}
