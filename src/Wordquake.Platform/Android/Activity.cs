/*
 * Takes a startActivity call forwarded by JavaObject.Call, accepts a single shape of intent and
 * turns it into a SharedText for the share sheet.
 */
namespace Wordquake.Platform.Android;

/// <summary>The current activity: "startActivity" with a chooser of a plain-text send intent opens the share sheet.</summary>
internal sealed class Activity(AndroidInterop interop, IShareSheet shareSheet) : JavaObject(interop, JavaName)
{
    public const string JavaName = "android.app.Activity";

    private const string PlainText = "text/plain";

    private protected override object? Invoke(string method, object?[] args)
    {
        if (method != "startActivity")
        {
            throw NoMethod(method);
        }
        var intent = JavaArguments.One<Intent>($"{JavaName}.{method}", args);
        // The send intent sits in the chooser's Target, so a bare send intent is refused, and so
        // is a chooser whose target never had its type set.
        if (intent is not { Action: IntentClass.ActionChooser, Target: { Action: IntentClass.ActionSend, Type: PlainText } send })
        {
            throw new AndroidInteropException(
                $"{JavaName}.{method}: nothing here handles {Describe(intent)}; only a chooser of a {PlainText} send intent is modelled");
        }
        // The title comes from the chooser, the subject and text from the send intent inside it;
        // an extra that was never put arrives as "".
        shareSheet.Show(new SharedText(intent.Title, send.Extra(IntentClass.ExtraSubject), send.Extra(IntentClass.ExtraText)));
        return null;
    }

    private static string Describe(Intent intent) => intent.Target is { } target
        ? $"a chooser of action \"{target.Action}\", type \"{target.Type}\""
        : $"action \"{intent.Action}\", type \"{intent.Type}\"";
}
