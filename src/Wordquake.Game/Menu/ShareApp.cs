using Wordquake.Game.Shared;
using Wordquake.Platform.Core;
using Wordquake.Platform.Text;

namespace Wordquake.Game.Menu;

/// <summary>
/// Shares both personal bests as plain text through the Android share sheet: a send intent with a subject
/// line, offered through the chooser titled "Share Via". The bests are read at the moment of sharing, and the
/// text goes to the log before any Android call, so a failed share still shows what would have been sent.
/// A text of the caller's own, such as a day's result, goes the same way through <see cref="Share"/>.
/// </summary>
[DesignName]
public sealed class ShareApp : Component
{
    public const string ChooserTitle = "Share Via";

    [DesignName] private readonly string subject = "'Wordquake' Free on android. Download Now";
    [DesignName] private string body = "";

    [DesignName]
    public void shareText()
    {
        var settings = Engine.Settings;
        body = "My Personal Bests\n\nPB Letter Drop = " + TextForms.Of(settings.Get(SavedKeys.PbScore))
            + "\nPB Word Maker = " + TextForms.Of(settings.Get(SavedKeys.PbWord));
        Send();
    }

    public void Share(string text)
    {
        body = text;
        Send();
    }

    private void Send()
    {
        Engine.Log.Record(body);
        var android = Engine.Android;
        var intentClass = android.FindClass("android.content.Intent");
        var intent = intentClass.New();
        intent.Call("setAction", intentClass.GetStatic("ACTION_SEND"));
        intent.Call("setType", "text/plain");
        intent.Call("putExtra", intentClass.GetStatic("EXTRA_SUBJECT"), subject);
        intent.Call("putExtra", intentClass.GetStatic("EXTRA_TEXT"), body);
        var activity = android.CurrentActivity();
        var chooser = intentClass.CallStatic("createChooser", intent, ChooserTitle);
        activity.Call("startActivity", chooser);
    }
}
