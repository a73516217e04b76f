using Wordquake.Game.Shared;
using Wordquake.Game.Tests.Support;
using Wordquake.Platform.Backends;

namespace Wordquake.Game.Tests.Menu;

public sealed class StartButtonTests
{
    private const string LetterDrop = SceneNames.LetterDrop;
    private const string WordMaker = SceneNames.WordMaker;
    private const string WordCatch = SceneNames.FallingWords;

    // The three start buttons count towards the same advert: the fourth start, whichever button, runs the gate.
    [Theory]
    [InlineData(LetterDrop, LetterDrop, LetterDrop, LetterDrop)]
    [InlineData(LetterDrop, WordMaker, WordMaker, LetterDrop)]
    [InlineData(WordMaker, LetterDrop, WordMaker, WordMaker)]
    [InlineData(WordCatch, WordCatch, WordCatch, WordCatch)]
    [InlineData(WordCatch, LetterDrop, WordMaker, WordCatch)]
    [InlineData(LetterDrop, WordCatch, WordMaker, LetterDrop)]
    public void Every_fourth_start_runs_the_advert_gate_instead_of_the_game(string first, string second, string third, string fourth)
    {
        var menu = new MenuFixture();
        string[] games = [first, second, third];
        for (var i = 0; i < games.Length; i++)
        {
            menu.PressStart(games[i]);
            Assert.Equal(games[i], menu.SceneName);
            Assert.Equal(i + 1, menu.Settings.GetInt(SavedKeys.SeeAds.Name));
        }

        menu.PressStart(fourth);
        Assert.Equal(SceneNames.Menu, menu.SceneName);
        Assert.Equal(["rewardedVideo"], menu.Adverts.Shown);
        Assert.Equal(0, menu.Settings.GetInt(SavedKeys.SeeAds.Name));

        // The advert was the fourth start; the next press plays.
        menu.Click(MenuFixture.PanelOf(fourth).Panel + "Start");
        Assert.Equal(fourth, menu.SceneName);
        Assert.Equal(1, menu.Settings.GetInt(SavedKeys.SeeAds.Name));
        Assert.Empty(menu.Faults);
    }

    [Theory]
    [InlineData(LetterDrop)]
    [InlineData(WordMaker)]
    [InlineData(WordCatch)]
    public void At_three_with_no_advert_ready_every_press_shows_the_red_message_and_changes_nothing(string game)
    {
        var menu = new MenuFixture(new RecordingSettings().With(SavedKeys.SeeAds, 3));
        menu.Adverts.Ready = false;

        menu.PressStart(game);
        menu.Click(MenuFixture.PanelOf(game).Panel + "Start");

        Assert.Equal(SceneNames.Menu, menu.SceneName);
        var msg = menu.Host.Get<Wordquake.Platform.UI.Label>("Msg");
        Assert.Equal("Advert Failed. Check WI-FI.", msg.Text);
        Assert.Equal(Color.Red, msg.Color);
        Assert.Equal(3, menu.Settings.GetInt(SavedKeys.SeeAds.Name));
        Assert.Equal(3, menu.Menu.adCount);
        Assert.Empty(menu.Settings.Writes);
        Assert.Empty(menu.Adverts.Shown);
    }

    [Fact]
    public void A_failure_then_a_ready_advert_shows_it_and_keeps_the_message()
    {
        var menu = new MenuFixture(new RecordingSettings().With(SavedKeys.SeeAds, 3));
        menu.Adverts.Ready = false;
        menu.PressStart(LetterDrop);

        menu.Adverts.Ready = true;
        menu.Click("dropperStart");

        Assert.Equal(["rewardedVideo"], menu.Adverts.Shown);
        Assert.Equal(0, menu.Settings.GetInt(SavedKeys.SeeAds.Name));
        Assert.Equal(SceneNames.Menu, menu.SceneName);
        Assert.Equal("Advert Failed. Check WI-FI.", menu.Host.LabelText("Msg"));
    }

    [Theory]
    [InlineData(LetterDrop)]
    [InlineData(WordMaker)]
    [InlineData(WordCatch)]
    public void A_counter_past_three_never_runs_the_gate(string game)
    {
        var menu = new MenuFixture(new RecordingSettings().With(SavedKeys.SeeAds, 5));

        menu.PressStart(game);
        Assert.Equal(game, menu.SceneName);
        Assert.Equal(6, menu.Settings.GetInt(SavedKeys.SeeAds.Name));

        menu.PressStart(game);
        Assert.Equal(game, menu.SceneName);
        Assert.Equal(7, menu.Settings.GetInt(SavedKeys.SeeAds.Name));
        Assert.Empty(menu.Adverts.Shown);
    }

    [Fact]
    public void Without_a_gate_on_adScripts_a_start_at_three_stops_with_a_fault_and_starts_nothing()
    {
        var menu = MenuFixture.Open(new RecordingSettings().With(SavedKeys.SeeAds, 3));
        menu.Menu.adScripts = menu.Host.Find("HomeMe");

        menu.Click("LetterDrop").Click("dropperStart");

        Assert.Contains("carries no SeeAds", Assert.Single(menu.Faults).Message);
        Assert.Equal(SceneNames.Menu, menu.SceneName);
        Assert.Equal(3, menu.Settings.GetInt(SavedKeys.SeeAds.Name));
        Assert.Empty(menu.Adverts.Shown);
    }
}
