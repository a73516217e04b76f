/*
 * Presses the menu's share button and checks the text handed to the Android chooser, which the
 * test host records in SharedTexts. The text is built from the two saved bests at the moment of
 * the press. One test also listens to the Android calls as they are made, to pin their order and
 * the log line that comes before them.
 */
using Wordquake.Game.Catalog;
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.Support;
using Wordquake.Platform.Android;

namespace Wordquake.Game.Tests.Menu;

public sealed class ShareAppTests
{
    private const string Subject = "'Wordquake' Free on android. Download Now";

    [Theory]
    [InlineData(null, null, "en-US", "0", "0")]
    [InlineData(12f, 7.5f, "en-US", "12", "7.5")]
    [InlineData(12f, 7.5f, "de-DE", "12", "7.5")]
    [InlineData(0.25f, 1234567f, "fr-FR", "0.25", "1234567")]
    public void The_share_button_sends_both_saved_bests_as_text_through_the_chooser(float? pbscore, float? pbword, string culture, string letterDrop, string wordMaker)
    {
        // German and French write a decimal comma, but the shared text must keep the point, as in
        // 7.5, and must not group the digits of 1234567.
        using var scope = new CultureScope(culture);
        var settings = new RecordingSettings();
        // A null leaves the key out of the store altogether, and a best that was never saved is
        // shared as 0.
        if (pbscore is { } ld)
        {
            settings.SetFloat(SavedKeys.PbScore.Name, ld);
        }
        if (pbword is { } wm)
        {
            settings.SetFloat(SavedKeys.PbWord.Name, wm);
        }
        var menu = MenuFixture.Open(settings);

        menu.Click("ShareBests");

        var body = $"My Personal Bests\n\nPB Letter Drop = {letterDrop}\nPB Word Maker = {wordMaker}";
        Assert.Equal([new SharedText("Share Via", Subject, body)], menu.Host.SharedTexts.Shown);
        Assert.Contains(body, menu.Host.Log.Lines);
        Assert.Empty(menu.Faults);
        // Sharing plays no click sound, unlike the watch-advert button.
        Assert.Empty(menu.Host.Audio.Played);
    }

    [Fact]
    public void A_best_raised_by_the_menu_start_is_shared_with_its_new_value()
    {
        var settings = new RecordingSettings();
        settings.SetFloat(SavedKeys.What.Name, GameCatalog.LetterDrop.ResultKind);
        settings.SetFloat(SavedKeys.Score.Name, 12f);
        settings.SetFloat(SavedKeys.PbScore.Name, 10f);
        var menu = MenuFixture.Open(settings);

        menu.Click("ShareBests");
        // This value goes in after the menu has started, so the second text shows 3 only because
        // the store is read again at each press.
        settings.SetFloat(SavedKeys.PbWord.Name, 3f);
        menu.Click("ShareBests");

        Assert.Equal(
            ["My Personal Bests\n\nPB Letter Drop = 12\nPB Word Maker = 0", "My Personal Bests\n\nPB Letter Drop = 12\nPB Word Maker = 3"],
            menu.Host.SharedTexts.Shown.Select(s => s.Text));
    }

    [Fact]
    public void The_text_is_logged_before_the_first_Android_call_and_the_calls_come_in_their_order()
    {
        var menu = MenuFixture.Open();
        var log = menu.Host.Log;
        var calls = new List<string>();
        string? lastLineAtFirstCall = null;
        menu.Host.Engine.Android.Calling += call =>
        {
            // Only the first call sets this, and later ones leave it alone. An empty log would
            // make the index throw, so the text has to be logged before any call is made.
            lastLineAtFirstCall ??= log.Lines[^1];
            calls.Add(call);
        };

        menu.Click("ShareBests");

        Assert.Equal("My Personal Bests\n\nPB Letter Drop = 0\nPB Word Maker = 0", lastLineAtFirstCall);
        const string Intent = "android.content.Intent";
        // Each EXTRA constant is read just before the putExtra that uses it, and the chooser is
        // created after the intent has been filled.
        Assert.Equal(
        [
            "class " + Intent, "new " + Intent, Intent + ".ACTION_SEND", Intent + ".setAction", Intent + ".setType",
            Intent + ".EXTRA_SUBJECT", Intent + ".putExtra", Intent + ".EXTRA_TEXT", Intent + ".putExtra",
            "current activity", Intent + ".createChooser", "android.app.Activity.startActivity",
        ], calls);
    }

    [Fact]
    public void The_share_button_hides_with_the_menu_buttons_while_the_info_panel_is_open()
    {
        var menu = MenuFixture.Open();

        menu.Click("HowToPlay");
        Assert.False(menu.Host.Find("ShareBests").ActiveInHierarchy);

        // Closing the info panel brings the button back into use, and one press shares exactly one
        // text.
        menu.Click("InfoClose").Click("ShareBests");
        Assert.Single(menu.Host.SharedTexts.Shown);
    }
}
