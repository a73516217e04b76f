/*
 * Drives the Android bridge through classes, objects and calls named by strings, and checks that a
 * text share ends up in a headless share sheet. Each test starts with its own AndroidInterop wired
 * to that sheet and a list of the descriptions it raises for its calls, so both the outcome and
 * the call order can be checked. The misuse cases share one helper that makes a single bad call
 * and must end in an AndroidInteropException with nothing shown. The last test makes a bad lookup
 * inside an engine operation, where the exception becomes a logged fault.
 */
using Wordquake.Platform.Android;
using Wordquake.Platform.Core;
using Wordquake.Platform.Headless;
using Wordquake.Platform.Hosting;

namespace Wordquake.Platform.Tests.Android;

public sealed class AndroidInteropTests
{
    private const string Intent = "android.content.Intent";

    private readonly HeadlessShareSheet _sheet = new();
    private readonly List<string> _calls = [];
    private readonly AndroidInterop _android;

    public AndroidInteropTests()
    {
        _android = new AndroidInterop(_sheet);
        // Subscribed before any lookup, so the first entry in _calls is the class lookup made by
        // the test itself.
        _android.Calling += _calls.Add;
    }

    [Fact]
    public void A_chooser_of_a_plain_text_send_intent_opens_the_sheet_with_its_title_subject_and_text()
    {
        var intentClass = _android.FindClass(Intent);
        var intent = intentClass.New();

        // A setter must hand back the very intent it was called on; an equal but newly wrapped
        // object would fail Assert.Same.
        Assert.Same(intent, intent.Call("setAction", intentClass.GetStatic("ACTION_SEND")));
        Assert.Same(intent, intent.Call("setType", "text/plain"));
        intent.Call("putExtra", intentClass.GetStatic("EXTRA_SUBJECT"), "the subject");
        intent.Call("putExtra", intentClass.GetStatic("EXTRA_TEXT"), "line one\nline two");
        var chooser = intentClass.CallStatic("createChooser", intent, "Share Via");
        Assert.Null(_android.CurrentActivity().Call("startActivity", chooser));

        Assert.Equal([new SharedText("Share Via", "the subject", "line one\nline two")], _sheet.Shown);
        Assert.Equal("android.intent.action.SEND", intentClass.GetStatic("ACTION_SEND"));
        // C# evaluates an argument before the call it belongs to, so reading ACTION_SEND is
        // recorded ahead of setAction.
        Assert.Equal(["class " + Intent, "new " + Intent, Intent + ".ACTION_SEND", Intent + ".setAction"], _calls.Take(4));
        // The GetStatic in the assertion above adds an entry after startActivity, which leaves
        // startActivity second from the end. Another bridge call placed in between would shift
        // this index.
        Assert.Equal("android.app.Activity.startActivity", _calls[^2]);
    }

    [Theory]
    [InlineData("unknown class", "\"android.net.Uri\"")]
    [InlineData("unknown static field", "android.content.Intent has no static field \"ACTION_VIEW\"")]
    [InlineData("unknown method", "android.content.Intent has no method \"setData\"")]
    [InlineData("unknown static method", "android.content.Intent has no static method \"parseUri\"")]
    [InlineData("unknown activity method", "android.app.Activity has no method \"finish\"")]
    [InlineData("wrong argument type", "android.content.Intent.putExtra takes (String, String); it was given (String, Int32)")]
    [InlineData("too few arguments", "android.content.Intent.setType takes (String); it was given ()")]
    [InlineData("send intent without a chooser", "nothing here handles action \"android.intent.action.SEND\"")]
    [InlineData("chooser of another type", "nothing here handles a chooser of action \"android.intent.action.SEND\", type \"image/png\"")]
    public void Anything_outside_the_model_fails_with_a_message_that_names_it(string misuse, string message)
    {
        var fault = Assert.Throws<AndroidInteropException>(() => Misuse(misuse));

        Assert.Contains(message, fault.Message, StringComparison.Ordinal);
        Assert.Empty(_sheet.Shown);
    }

    [Fact]
    public void A_bad_call_in_a_bound_operation_is_logged_as_a_fault_naming_the_class()
    {
        var host = new TestDriver(new SceneCatalog([new StubScene("empty")])).Load("empty");

        // RunOperation has to catch the exception itself; if it escaped, the test would fail here
        // before the log is read.
        host.Engine.RunOperation(() => host.Engine.Android.FindClass("android.net.Uri"));

        var fault = Assert.Single(host.Log.Faults);
        Assert.Equal(nameof(AndroidInteropException), fault.ExceptionType);
        Assert.Contains("android.net.Uri", fault.Message, StringComparison.Ordinal);
    }

    private void Misuse(string misuse)
    {
        var intentClass = _android.FindClass(Intent);
        // Runs for every case. Call returns a plain object, hence the casts further down, and the
        // intent has an action but no type until a case sets one.
        var send = intentClass.New().Call("setAction", "android.intent.action.SEND")!;
        switch (misuse)
        {
            case "unknown class":
                _android.FindClass("android.net.Uri");
                break;
            case "unknown static field":
                intentClass.GetStatic("ACTION_VIEW");
                break;
            case "unknown method":
                intentClass.New().Call("setData", "x");
                break;
            case "unknown static method":
                intentClass.CallStatic("parseUri", "x", 0);
                break;
            case "unknown activity method":
                _android.CurrentActivity().Call("finish");
                break;
            case "wrong argument type":
                intentClass.New().Call("putExtra", "key", 3);
                break;
            case "too few arguments":
                intentClass.New().Call("setType");
                break;
            // The intent has both action and type, so the missing chooser is the one thing left to
            // refuse.
            case "send intent without a chooser":
                ((JavaObject)send).Call("setType", "text/plain");
                _android.CurrentActivity().Call("startActivity", send);
                break;
            // This time there is a chooser, so the refusal rests on the type image/png, and the
            // message has to name the action as well as the type.
            case "chooser of another type":
                ((JavaObject)send).Call("setType", "image/png");
                _android.CurrentActivity().Call("startActivity", intentClass.CallStatic("createChooser", send, "Share Via"));
                break;
        }
    }
}
