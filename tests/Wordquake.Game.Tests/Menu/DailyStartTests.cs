/*
 * Runs the daily Word Maker board from the menu: starting it past the advert counter, and showing
 * its results on the game's panel and under Progress. The clock is fixed before the menu is built,
 * because the texts and the saved date depend on the current day. Earlier games are put straight
 * into the history as records whose DailyMark carries the day and whether it was practice.
 */
using Wordquake.Game.Menu;
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Platform.Hosting;
using Wordquake.Game.Tests.Support;
using Wordquake.Platform.Storage;

namespace Wordquake.Game.Tests.Menu;

public sealed class DailyStartTests
{
    private static readonly DateTimeOffset Noon = new(2027, 1, 2, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Daily_starts_todays_board_behind_the_advert_counter_like_every_start()
    {
        // From 2 this start still goes through and leaves the count at 3, so the second visit
        // below needs an advert.
        var menu = new MenuFixture(new RecordingSettings().With(SavedKeys.SeeAds, 2));
        menu.Host.Clock.Now = Noon;
        menu.Build().Step().Click("WordMaker");
        Assert.Equal("2027-01-02: not played yet", menu.Host.LabelText("wordWordDailyLine"));

        menu.Click("wordWordDaily");

        Assert.Equal(SceneNames.DailyWordMaker, menu.SceneName);
        Assert.Equal(3, menu.Settings.GetInt(SavedKeys.SeeAds.Name));
        Assert.Equal("2027-01-02", menu.Settings.GetString(SavedKeys.DailyDate.Name));

        // With the count at 3 and no advert ready, the same clicks must leave the player in the
        // menu with a message.
        menu.Adverts.Ready = false;
        menu.Build().Step().Click("WordMaker").Click("wordWordDaily").Step();
        Assert.Equal(SceneNames.Menu, menu.SceneName);
        Assert.Equal("Advert Failed. Check WI-FI.", menu.Host.LabelText("Msg"));
    }

    [Fact]
    public void The_panel_shows_todays_score_and_Progress_the_streak_once_played()
    {
        var menu = new MenuFixture();
        menu.Host.Clock.Now = Noon;
        // Games on two consecutive days give the streak of 2. The third record is practice on the
        // second day, so its higher score of 30 must not replace 7.5.
        foreach (var (day, score) in new[] { (1, 9f), (2, 7.5f), (2, 30f) })
        {
            var practice = score == 30f;
            menu.Host.History.Append(new GameRecord("word-maker", score, Noon, 90, 2, "rain", new DailyMark(new DateOnly(2027, 1, day), practice)));
        }

        menu.Build().Step().Click("WordMaker");
        Assert.Equal("2027-01-02: scored 7.5", menu.Host.LabelText("wordWordDailyLine"));
        menu.Click("wordWordBack").Click("ProgressButton");
        Assert.Equal("Daily streak: 2   Best: 2   Today: 7.5", menu.Host.LabelText("progressDaily"));
    }

    [Fact]
    public void Progress_opens_at_once_and_fills_its_daily_line_when_a_long_historys_results_arrive()
    {
        var history = new HeldDailyHistory();
        history.Append(new GameRecord("word-maker", 7.5f, Noon, 90, 2, "rain", new DailyMark(new DateOnly(2027, 1, 2), false)));
        var host = new TestDriver(GameScenes.Catalog(), history: history);
        host.Clock.Now = Noon;
        host.Load(SceneNames.Menu).Step().Click("ProgressButton");

        Assert.Equal(ProgressBoard.DailyReadingText, host.LabelText("progressDaily"));

        // The results are held back until here, which is why the reading text could be checked;
        // the next frame fills in the line.
        history.Release();
        host.Step();

        Assert.Equal("Daily streak: 1   Best: 1   Today: 7.5", host.LabelText("progressDaily"));
        Assert.Empty(host.Log.Faults);
    }
}
