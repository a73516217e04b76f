/*
 * Drives the menu's advert service by hand and checks what the game does with it: the id it is
 * initialised with, the effect of each result, and the gate behind the watch-advert button. The
 * advert counter lives in the saved settings under SeeAds, so most tests seed it first and read it
 * back afterwards. Adverts.Complete plays the part of the service reporting a result, which
 * reaches the SeeAds component only while its menu is alive.
 */
using Wordquake.Game.Menu;
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.Support;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Tests.Menu;

public sealed class SeeAdsTests
{
    [Theory]
    [InlineData(null, "1234567")]
    [InlineData("7654321", "7654321")]
    [InlineData("123456", "1234567")]
    [InlineData("12345678", "1234567")]
    [InlineData("12a4567", "1234567")]
    public void Each_menu_start_initialises_the_service_with_the_game_id_setting_in_test_mode(string? saved, string expected)
    {
        var settings = new RecordingSettings();
        if (saved is not null)
        {
            settings.With(SavedKeys.GameId, saved);
        }
        // A saved id is used when it has exactly seven digits. The rows with six digits, eight
        // digits or a letter among them fall back to 1234567, as does a missing setting.
        var menu = MenuFixture.Open(settings);

        Assert.Equal(expected, menu.Adverts.GameId);
        Assert.True(menu.Adverts.TestMode);
        menu.Build().Step();
        Assert.Equal(2, menu.Adverts.InitializeCount);
    }

    [Theory]
    [InlineData(AdvertResult.Finished, 0, 0f, 1f, "", "advert watched")]
    [InlineData(AdvertResult.Skipped, 0, 1f, 0f, "", "Skipped")]
    [InlineData(AdvertResult.Failed, 2, 1f, 0f, "Advert Failed. Check WI-FI.", "Failed internet")]
    public void The_advert_result_sets_the_counter_message_and_log(AdvertResult result, int counter, float red, float green, string text, string logLine)
    {
        // Starting from 2 tells the outcomes apart: a finished or skipped advert resets the
        // counter to 0, and a failed one leaves the 2 in place.
        var menu = MenuFixture.Open(new RecordingSettings().With(SavedKeys.SeeAds, 2));
        var msg = menu.Host.Get<Label>("Msg");
        // The marker text and colour show that the handler really sets both, even where the
        // expected text is empty.
        msg.Text = "before";
        msg.Color = Color.White;

        menu.Adverts.Complete(result);

        Assert.Equal(counter, menu.Settings.GetInt(SavedKeys.SeeAds.Name));
        Assert.Equal(new Color(red, green, 0f, 1f), msg.Color);
        Assert.Equal(text, msg.Text);
        Assert.Equal([logLine], menu.Host.Log.Lines);
    }

    [Fact]
    public void A_result_reported_after_the_menu_has_ended_changes_nothing_and_a_new_menu_handles_it_once()
    {
        var menu = MenuFixture.Open(new RecordingSettings().With(SavedKeys.SeeAds, 2));
        menu.PressStart(SceneNames.LetterDrop);
        Assert.Equal(SceneNames.LetterDrop, menu.SceneName);

        menu.Adverts.Complete(AdvertResult.Finished);
        // The 3 comes from the start press, which counted up from 2. Had the old menu handled the
        // finished advert, the counter would be 0.
        Assert.Equal(3, menu.Settings.GetInt(SavedKeys.SeeAds.Name));
        Assert.Empty(menu.Host.Log.Lines);

        menu.Build().Step();
        menu.Adverts.Complete(AdvertResult.Finished);
        // A single line shows that the ended menu's handler is gone; if it were still attached,
        // the new result would be logged twice.
        Assert.Equal(["advert watched"], menu.Host.Log.Lines);
    }

    [Fact]
    public void A_fault_in_the_result_handler_is_logged_and_the_steps_before_it_stay_done()
    {
        var menu = MenuFixture.Open(new RecordingSettings().With(SavedKeys.SeeAds, 3));
        // Without its label the handler fails at the message step. The counter is set before that
        // step, which is why it still reaches 0 below.
        menu.Host.Get<SeeAds>("adScripts").Msg = null;

        menu.Adverts.Complete(AdvertResult.Finished);

        Assert.Equal(0, menu.Settings.GetInt(SavedKeys.SeeAds.Name));
        Assert.Contains("SeeAds.Msg", Assert.Single(menu.Host.Log.Lines));
    }

    // The watch-advert button calls the gate directly: it does not read the counter.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void The_gate_shows_a_ready_advert_and_zeroes_any_counter(int counter)
    {
        var menu = MenuFixture.Open(new RecordingSettings().With(SavedKeys.SeeAds, counter));

        menu.Click("WatchAdvert");

        Assert.Equal(["rewardedVideo"], menu.Adverts.Shown);
        Assert.Equal(0, menu.Settings.GetInt(SavedKeys.SeeAds.Name));
        Assert.Equal(SceneNames.Menu, menu.SceneName);
        Assert.Equal([SoundClips.Click], menu.Host.Audio.Played);
    }
}
