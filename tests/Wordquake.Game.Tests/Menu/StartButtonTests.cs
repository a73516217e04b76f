/*
 * Presses the three games' start buttons and follows the saved advert counter that they share.
 * Below 3 a press adds one and loads the game; at exactly 3 it runs the advert gate and the menu
 * stays; above 3 it counts on and plays. The gate sets the counter to 0 when it shows an advert,
 * and leaves it at 3 with a red message when none is ready. PressStart goes through a fresh visit
 * to the menu, while a Click on a panel's start button presses again within the same visit.
 */
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.Support;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Game.Tests.Menu;

public sealed class StartButtonTests
{
    private const string LetterDrop = SceneNames.LetterDrop;
    private const string WordMaker = SceneNames.WordMaker;
    /// <summary>
    /// The scene behind Word Catch goes by the name FallingWords.
    /// </summary>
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
            // From the second turn on, the menu is entered again from a running game, so the count
            // can only be carried by the saved settings.
            menu.PressStart(games[i]);
            Assert.Equal(games[i], menu.SceneName);
            Assert.Equal(i + 1, menu.Settings.GetInt(SavedKeys.SeeAds.Name));
        }

        // Three starts have brought the counter to 3, so this press goes to the gate whichever
        // game it belongs to.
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

    // While no advert is ready the gate waits for one: every start press at 3, of any start button and in this
    // visit or a later one, shows the message again, saves nothing and loads nothing.
    [Theory]
    [InlineData(LetterDrop, LetterDrop)]
    [InlineData(WordMaker, WordMaker)]
    [InlineData(WordCatch, WordCatch)]
    [InlineData(LetterDrop, WordMaker)]
    public void At_three_with_no_advert_ready_every_start_press_shows_the_red_message_and_starts_nothing(string first, string second)
    {
        // Starting at 3 puts the very first press at the gate, without three games before it.
        var menu = new MenuFixture(new RecordingSettings().With(SavedKeys.SeeAds, 3));
        menu.Adverts.Ready = false;

        menu.PressStart(first);

        Assert.Equal(SceneNames.Menu, menu.SceneName);
        var msg = menu.Host.Get<Wordquake.Platform.UI.Label>("Msg");
        Assert.Equal(("Advert Failed. Check WI-FI.", Color.Red), (msg.Text, msg.Color));
        // The menu's own field is checked as well as the store, since a count raised only in
        // memory would let the next press slip past the gate.
        Assert.Equal(3, menu.Menu.adCount);

        // The first game's panel is still open after the refused start. The same button can be
        // pressed again at once, but another game's button is reached only by going back and
        // opening its panel.
        if (first == second)
        {
            menu.Click(MenuFixture.PanelOf(first).Panel + "Start");
        }
        else
        {
            var (home, panel) = MenuFixture.PanelOf(second);
            menu.Click(MenuFixture.PanelOf(first).Panel + "Back").Click(home).Click(panel + "Start");
        }

        Assert.Equal(SceneNames.Menu, menu.SceneName);
        Assert.Equal(("Advert Failed. Check WI-FI.", Color.Red), (msg.Text, msg.Color));
        // The seeded 3 does not appear among the writes, so an empty list means that no press
        // saved anything.
        Assert.Empty(menu.Settings.Writes);
        Assert.Empty(menu.Adverts.Shown);

        // A new visit to the menu waits the same way.
        menu.PressStart(first);
        Assert.Equal(SceneNames.Menu, menu.SceneName);
        Assert.Equal("Advert Failed. Check WI-FI.", menu.Host.LabelText("Msg"));
        Assert.Equal(3, menu.Settings.GetInt(SavedKeys.SeeAds.Name));
        Assert.Empty(menu.Settings.Writes);
    }

    // Once an advert is ready again, the next start press shows it and sets the counter to 0; the press after
    // that plays, even though the failure message stays on the label.
    [Fact]
    public void After_failures_a_ready_advert_is_shown_by_the_next_start_press_and_the_press_after_plays()
    {
        var menu = new MenuFixture(new RecordingSettings().With(SavedKeys.SeeAds, 3));
        menu.Adverts.Ready = false;
        menu.PressStart(WordMaker);
        // The second failed press shows that waiting does not use up the count: the counter is
        // still 3 when an advert becomes ready.
        menu.Click(MenuFixture.PanelOf(WordMaker).Panel + "Start");

        menu.Adverts.Ready = true;
        menu.Click(MenuFixture.PanelOf(WordMaker).Panel + "Start");
        Assert.Equal(SceneNames.Menu, menu.SceneName);
        Assert.Equal(["rewardedVideo"], menu.Adverts.Shown);
        // No result has been reported to the menu yet, so the 0 comes from showing the advert, and
        // the old message stays because nothing has replaced it.
        Assert.Equal(0, menu.Settings.GetInt(SavedKeys.SeeAds.Name));
        Assert.Equal("Advert Failed. Check WI-FI.", menu.Host.LabelText("Msg"));

        menu.Click(MenuFixture.PanelOf(WordMaker).Panel + "Start");
        Assert.Equal(WordMaker, menu.SceneName);
        Assert.Equal(1, menu.Settings.GetInt(SavedKeys.SeeAds.Name));
    }

    [Fact]
    public void A_failure_then_a_ready_advert_by_the_advert_button_shows_it_and_keeps_the_message()
    {
        var menu = MenuFixture.Open(new RecordingSettings().With(SavedKeys.SeeAds, 3));
        menu.Adverts.Ready = false;
        // This button reaches the same gate as a start at 3, so the failure leaves the same
        // message on the label.
        menu.Click("WatchAdvert");

        menu.Adverts.Ready = true;
        menu.Click("WatchAdvert");

        Assert.Equal(["rewardedVideo"], menu.Adverts.Shown);
        Assert.Equal(0, menu.Settings.GetInt(SavedKeys.SeeAds.Name));
        Assert.Equal(SceneNames.Menu, menu.SceneName);
        Assert.Equal("Advert Failed. Check WI-FI.", menu.Host.LabelText("Msg"));
    }

    [Theory]
    [InlineData(LetterDrop, "dropperStart")]
    [InlineData(WordMaker, "wordWordStart")]
    public void After_the_advert_the_focus_is_on_that_games_start_button_so_Enter_starts_it(string game, string start)
    {
        var menu = new MenuFixture(new RecordingSettings().With(SavedKeys.SeeAds, 3));
        menu.PressStart(game);
        // Nothing holds the focus while the advert is showing, so the focus found below must come
        // from handling its result.
        Assert.Null(menu.Host.Engine.Focus.Current);

        menu.Adverts.Complete(AdvertResult.Finished);

        Assert.Equal(start, menu.Host.Engine.Focus.Current?.Owner.Name);
        // The counter is 0 by now, so Enter starts the game instead of running the gate again.
        menu.Host.PressKey(Key.Enter);
        Assert.Equal(game, menu.SceneName);
    }

    [Theory]
    [InlineData(LetterDrop)]
    [InlineData(WordMaker)]
    [InlineData(WordCatch)]
    public void A_counter_past_three_never_runs_the_gate(string game)
    {
        // The gate runs at exactly 3, not at 3 or more. From 5, two presses count to 6 and 7, both
        // games load and no advert is shown.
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
        // HomeMe stands in as an object without a SeeAds component. It is swapped in after the
        // menu has started, so the fault can only come from the press.
        menu.Menu.adScripts = menu.Host.Find("HomeMe");

        menu.Click("LetterDrop").Click("dropperStart");

        Assert.Contains("carries no SeeAds", Assert.Single(menu.Faults).Message);
        Assert.Equal(SceneNames.Menu, menu.SceneName);
        // The fault comes before anything is counted or loaded, which leaves the counter at 3 and
        // the player on the menu.
        Assert.Equal(3, menu.Settings.GetInt(SavedKeys.SeeAds.Name));
        Assert.Empty(menu.Adverts.Shown);
    }

    [Theory]
    [InlineData(LetterDrop)]
    [InlineData(WordMaker)]
    public void A_refused_advert_counter_still_starts_the_game(string game)
    {
        var menu = new MenuFixture(new RecordingSettings { Refusing = true });

        menu.PressStart(game);

        Assert.Equal(game, menu.SceneName);
        // The store records a refused write as well, so this shows one attempt to save the
        // counter. The refusal ends up as one log line and not as a fault, and the game loads all
        // the same.
        Assert.Equal([SavedKeys.SeeAds.Name], menu.Settings.Writes.Select(w => w.Key));
        var line = Assert.Single(menu.Host.Log.Lines);
        Assert.Contains(RecordingSettings.Refusal, line, StringComparison.Ordinal);
        Assert.Empty(menu.Faults);
    }

    /// <summary>
    /// A second press that took effect would show in either row: from 0 the counter would reach 2,
    /// and from 2 it would find 3 and run the gate.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void Two_presses_of_a_start_button_in_one_frame_start_the_game_once(int counter, int counted)
    {
        var menu = MenuFixture.Open(new RecordingSettings().With(SavedKeys.SeeAds, counter));
        menu.Click("LetterDrop");
        var start = menu.Host.Find("dropperStart").WorldPosition;

        // Both presses are queued before the single Step, so the menu receives them in one frame,
        // while its start button is still there to be hit.
        for (var i = 0; i < 2; i++)
        {
            menu.Host.Input.Queue(InputEvent.Down(start));
            menu.Host.Input.Queue(InputEvent.Up(start));
        }
        menu.Step();

        Assert.Equal(LetterDrop, menu.SceneName);
        Assert.Equal(counted, menu.Settings.GetInt(SavedKeys.SeeAds.Name));
        Assert.Empty(menu.Adverts.Shown);
        Assert.Empty(menu.Faults);
    }
}
