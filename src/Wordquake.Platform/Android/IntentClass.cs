namespace Wordquake.Platform.Android;

/// <summary>"android.content.Intent": the send action and the extras of a shared text, and the chooser around an intent.</summary>
internal sealed class IntentClass(AndroidInterop interop) : JavaClass(interop, ClassName)
{
    public const string ClassName = "android.content.Intent";

    // The framework's own values of the static fields.
    public const string ActionSend = "android.intent.action.SEND";
    public const string ActionChooser = "android.intent.action.CHOOSER";
    public const string ExtraSubject = "android.intent.extra.SUBJECT";
    public const string ExtraText = "android.intent.extra.TEXT";

    private protected override JavaObject Create() => new Intent(Interop);

    private protected override object? StaticField(string field) => field switch
    {
        "ACTION_SEND" => ActionSend,
        "EXTRA_SUBJECT" => ExtraSubject,
        "EXTRA_TEXT" => ExtraText,
        _ => null,
    };

    private protected override object? InvokeStatic(string method, object?[] args)
    {
        if (method != "createChooser")
        {
            throw NoMember("static method", method);
        }
        var (target, title) = JavaArguments.Two<Intent, string>($"{ClassName}.{method}", args);
        return Intent.Chooser(Interop, target, title);
    }
}
