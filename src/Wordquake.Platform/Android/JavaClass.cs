namespace Wordquake.Platform.Android;

/// <summary>A handle for an Android framework class: create an object of it, read its static fields, call its static methods.</summary>
public abstract class JavaClass
{
    private readonly AndroidInterop _interop;

    private protected JavaClass(AndroidInterop interop, string name)
    {
        _interop = interop;
        Name = name;
    }

    public string Name { get; }

    /// <summary>A new object of the class, made with no constructor arguments.</summary>
    public JavaObject New()
    {
        _interop.Trace("new " + Name);
        return Create();
    }

    /// <exception cref="AndroidInteropException">The class has no such static field.</exception>
    public object GetStatic(string field)
    {
        _interop.Trace($"{Name}.{field}");
        return StaticField(field) ?? throw NoMember("static field", field);
    }

    /// <summary>Calls a static method; its result, or null for a method that returns nothing.</summary>
    /// <exception cref="AndroidInteropException">The class has no such static method, or the arguments do not fit it.</exception>
    public object? CallStatic(string method, params object?[] args)
    {
        _interop.Trace($"{Name}.{method}");
        return InvokeStatic(method, args);
    }

    private protected AndroidInterop Interop => _interop;

    private protected abstract JavaObject Create();

    /// <summary>The field's value, or null when the class has no such field.</summary>
    private protected abstract object? StaticField(string field);

    private protected abstract object? InvokeStatic(string method, object?[] args);

    private protected AndroidInteropException NoMember(string kind, string member) =>
        new($"{Name} has no {kind} \"{member}\" here");
}
