namespace Wordquake.Platform.Android;

/// <summary>An intent object: its action, its type and its text extras; a chooser also holds the intent it offers and its title.</summary>
internal sealed class Intent(AndroidInterop interop) : JavaObject(interop, IntentClass.ClassName)
{
    private readonly Dictionary<string, string> _extras = new(StringComparer.Ordinal);

    public string? Action { get; private set; }
    public string? Type { get; private set; }
    public Intent? Target { get; private set; }
    public string Title { get; private set; } = "";

    public static Intent Chooser(AndroidInterop interop, Intent target, string title) =>
        new(interop) { Action = IntentClass.ActionChooser, Target = target, Title = title };

    public string Extra(string key) => _extras.GetValueOrDefault(key, "");

    // Each setter returns the intent itself, as the framework's do.
    private protected override object? Invoke(string method, object?[] args)
    {
        var member = $"{ClassName}.{method}";
        switch (method)
        {
            case "setAction":
                Action = JavaArguments.One<string>(member, args);
                return this;
            case "setType":
                Type = JavaArguments.One<string>(member, args);
                return this;
            case "putExtra":
                var (key, value) = JavaArguments.Two<string, string>(member, args);
                _extras[key] = value;
                return this;
            default:
                throw NoMethod(method);
        }
    }
}
