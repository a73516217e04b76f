/*
 * Drives the menu's panels, info pages, quitting and keyboard focus on a menu opened by
 * MenuFixture. Operations are reached in two ways: by clicking or pressing keys as a player does,
 * or by name through Run, which calls the menu component's method directly and then steps one
 * frame. Results are read from which objects are active, the sounds played, the logged faults and
 * the focused control. Filtering a fixed list of names with Shown checks in one assertion that the
 * right panel is visible and the others are not.
 */
using Wordquake.Game.Shared;
using Wordquake.Platform.Backends;
using MenuComponent = Wordquake.Game.Menu.Menu;

namespace Wordquake.Game.Tests.Menu;

public sealed class MenuPanelTests
{
    /// <summary>
    /// Only one of these is meant to be visible after a panel operation; the order matters only for
    /// how a failed comparison reads.
    /// </summary>
    private static readonly string[] Panels = ["HomeMe", "dropper", "wordWord", "wordCatch"];
    private static readonly string[] InfoPages = ["drop", "boggle"];
    private static readonly string[] MenuButtons = ["LetterDrop", "WordMaker", "WordCatch", "HowToPlay", "WatchAdvert", "Quit"];

    [Theory]
    [InlineData("HomeMe", "letterMo", "dropper")]
    [InlineData("HomeMe", "WordMo", "wordWord")]
    [InlineData("HomeMe", "WordCatchMo", "wordCatch")]
    [InlineData("HomeMe", "BackMe", "HomeMe")]
    [InlineData("dropper", "WordMo", "wordWord")]
    [InlineData("dropper", "WordCatchMo", "wordCatch")]
    [InlineData("dropper", "BackMe", "HomeMe")]
    [InlineData("wordWord", "letterMo", "dropper")]
    [InlineData("wordWord", "BackMe", "HomeMe")]
    [InlineData("wordCatch", "letterMo", "dropper")]
    [InlineData("wordCatch", "BackMe", "HomeMe")]
    [InlineData("all", "WordCatchMo", "wordCatch")]
    [InlineData("all", "letterMo", "dropper")]
    [InlineData("all", "BackMe", "HomeMe")]
    public void Each_panel_operation_leaves_exactly_its_own_panel_shown_without_a_click(string before, string operation, string after)
    {
        var menu = MenuFixture.Open();
        foreach (var panel in Panels)
        {
            // The starting state is forced, not reached by clicks, so that "all" can begin with
            // the four panels shown at once. An operation that hid just the panel it expects to
            // leave would fail there.
            menu.Host.Find(panel).SetActive(before == "all" || panel == before);
        }

        Run(menu, operation);

        Assert.Equal([after], Panels.Where(menu.Shown));
        Assert.Empty(menu.Host.Audio.Played);
    }

    [Fact]
    public void The_panel_buttons_move_from_home_to_a_game_and_back()
    {
        var menu = MenuFixture.Open();

        menu.Click("WordMaker");
        Assert.Equal(["wordWord"], Panels.Where(menu.Shown));
        // The fixture starts with no saved scores, so the best reads 0.
        Assert.Equal("PB WORD MAKER: 0", menu.Host.LabelText("wordWordBest"));

        menu.Click("wordWordBack").Click("LetterDrop");
        Assert.Equal(["dropper"], Panels.Where(menu.Shown));
        Assert.Equal("PB LETTER DROP: 0", menu.Host.LabelText("dropperBest"));

        // Word Catch competes for the Word Maker best, and its panel, which carries its rules, says so.
        menu.Click("dropperBack").Click("WordCatch");
        Assert.Equal(["wordCatch"], Panels.Where(menu.Shown));
        Assert.Equal("PB WORD MAKER: 0", menu.Host.LabelText("wordCatchBest"));
        Assert.Equal("Press or type falling letters", menu.Host.LabelText("wordCatchAbout1"));
        Assert.Contains("Word Maker best", menu.Host.LabelText("wordCatchAbout12"));
        // Moving between panels is silent, unlike the operations in the next test.
        Assert.Empty(menu.Host.Audio.Played);
    }

    [Theory]
    [InlineData("startIT")]
    [InlineData("BoggleIt")]
    [InlineData("StartWordCatch")]
    [InlineData("infoMe")]
    [InlineData("closeInfo")]
    [InlineData("whatPageUp")]
    [InlineData("whatPageDown")]
    [InlineData("ExitGame")]
    public void The_other_operations_play_one_click_first_and_do_nothing_without_it(string operation)
    {
        var menu = MenuFixture.Open();
        Run(menu, operation);
        Assert.Equal([SoundClips.Click], menu.Host.Audio.Played);

        var quiet = MenuFixture.Open();
        // Without the click sound the operation must stop at its first step. The failure is logged
        // as a single fault naming pressA, and the assertions after it go through the effects that
        // must not have happened: a scene change, a saved setting, an opened panel, a turned page
        // or a quit.
        quiet.Menu.pressA = null;
        Run(quiet, operation);
        Assert.Contains("pressA", Assert.Single(quiet.Faults).Message);
        Assert.Equal(SceneNames.Menu, quiet.SceneName);
        Assert.Empty(quiet.Settings.Writes);
        Assert.False(quiet.Shown("infoA"));
        Assert.Equal(0f, quiet.Menu.infoPage);
        Assert.False(quiet.Host.Engine.App.QuitRequested);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_info_panel_hides_the_five_menu_buttons_while_open_and_leaves_butB_alone(bool butBShown)
    {
        var menu = MenuFixture.Open();
        // butB is set to both states in turn, because a menu that hid or restored it along with
        // the other buttons would pass with one of them.
        menu.Menu.butB!.SetActive(butBShown);

        menu.Click("HowToPlay");
        Assert.True(menu.Shown("infoA"));
        Assert.DoesNotContain(MenuButtons, menu.Shown);
        Assert.Equal(butBShown, menu.Menu.butB.ActiveSelf);

        menu.Click("InfoClose");
        Assert.False(menu.Shown("infoA"));
        Assert.All(MenuButtons, b => Assert.True(menu.Shown(b)));
        Assert.Equal(butBShown, menu.Menu.butB.ActiveSelf);
        // One click for opening and one for closing.
        Assert.Equal([SoundClips.Click, SoundClips.Click], menu.Host.Audio.Played);
    }

    // Two pages: either button turns to the other one; 2 wraps to 0 and -1 to 1.
    [Theory]
    [InlineData(0f, "InfoNext", 1f, "boggle")]
    [InlineData(0f, "InfoNext,InfoNext", 0f, "drop")]
    [InlineData(0f, "InfoPrevious", 1f, "boggle")]
    [InlineData(0f, "InfoPrevious,InfoPrevious", 0f, "drop")]
    [InlineData(1f, "InfoNext", 0f, "drop")]
    [InlineData(1f, "InfoPrevious", 0f, "drop")]
    [InlineData(0f, "InfoNext,InfoPrevious", 0f, "drop")]
    [InlineData(0f, "InfoNext,InfoNext,InfoNext", 1f, "boggle")]
    // A page number other than 0 or 1 after the wrap shows no other page.
    [InlineData(5f, "InfoNext", 6f, "drop")]
    [InlineData(-3f, "InfoPrevious", -4f, "drop")]
    public void The_page_buttons_turn_between_the_two_info_pages(float start, string presses, float page, string shownPage)
    {
        var menu = MenuFixture.Open();
        // Set before the panel opens, so the presses count from this page. From 1, InfoNext
        // reaches 2 and wraps to 0. From 5 it reaches 6, and from -3 InfoPrevious reaches -4;
        // neither is a value that wraps, so the number is kept and drop stays visible.
        menu.Menu.infoPage = start;
        menu.Click("HowToPlay");

        foreach (var button in presses.Split(','))
        {
            menu.Click(button);
        }

        Assert.Equal(page, menu.Menu.infoPage);
        Assert.Equal([shownPage], InfoPages.Where(menu.Shown));
    }

    // The Word Catch panel is taller, for its rules: its buttons still sit between its card and the advert message.
    [Fact]
    public void The_word_catch_panel_keeps_its_buttons_below_its_card_and_above_the_advert_message()
    {
        var menu = MenuFixture.Open();
        menu.Click("WordCatch");

        // Gives the top edge for side 1 and the bottom edge for side -1, as Y grows upwards. A
        // panel centred at 100 with a height of 40 has its edges at 120 and 80.
        float Edge(string name, int side)
        {
            var found = menu.Host.Find(name);
            return found.WorldPosition.Y + (side * found.GetComponent<Wordquake.Platform.UI.Panel>()!.Size.Y / 2);
        }
        // Read downwards, the order is card, start, back, message. Each comparison sets the top of
        // the lower item against the bottom of the upper one, so touching edges fail too.
        Assert.True(Edge("wordCatchStart", 1) < Edge("wordCatchCard", -1));
        Assert.True(Edge("wordCatchBack", 1) < Edge("wordCatchStart", -1));
        Assert.True(Edge("wordCatchBack", -1) > Theme.AdvertMessageY + (Theme.SmallSize / 2));
    }

    [Fact]
    public void The_info_page_is_kept_while_the_panel_is_closed()
    {
        var menu = MenuFixture.Open();
        menu.Click("HowToPlay").Click("InfoNext").Click("InfoClose").Click("HowToPlay");

        // Both are checked, since the page number could survive while the panel reopened on the
        // first page.
        Assert.Equal(1f, menu.Menu.infoPage);
        Assert.True(menu.Shown("boggle"));
    }

    [Fact]
    public void Quit_plays_the_click_and_asks_the_app_to_close()
    {
        var menu = MenuFixture.Open();

        menu.Click("Quit");

        Assert.Equal([SoundClips.Click], menu.Host.Audio.Played);
        // Quitting only raises a request on the app, so the host is still there to be inspected.
        Assert.True(menu.Host.Engine.App.QuitRequested);
    }

    [Fact]
    public void Escape_closes_the_info_panel_when_open_and_otherwise_goes_home()
    {
        var menu = MenuFixture.Open();
        menu.Click("HowToPlay");

        // The first Escape only closes the info panel and brings the menu buttons back, Quit among
        // them. The second finds no info panel open and returns from the game's panel to home.
        menu.Host.PressKey(Key.Escape);
        Assert.False(menu.Shown("infoA"));
        Assert.True(menu.Shown("Quit"));

        menu.Click("LetterDrop");
        menu.Host.PressKey(Key.Escape);
        Assert.Equal(["HomeMe"], Panels.Where(menu.Shown));
        Assert.Empty(menu.Faults);
    }

    [Fact]
    public void While_the_info_panel_is_open_the_keyboard_reaches_only_its_buttons()
    {
        var menu = MenuFixture.Open();
        menu.Click("HowToPlay");
        string[] infoButtons = ["InfoPrevious", "InfoClose", "InfoNext"];

        // Four presses for three buttons mean that the focus has to come round to one of them
        // again instead of moving on to the menu behind.
        for (var i = 0; i < 4; i++)
        {
            menu.Host.PressKey(Key.Tab);
            Assert.Contains(menu.Host.Engine.Focus.Current!.Owner.Name, infoButtons);
        }
    }

    [Fact]
    public void Tab_and_Enter_press_the_first_home_button()
    {
        var menu = MenuFixture.Open();

        menu.Host.PressKey(Key.Tab).PressKey(Key.Enter);

        // The dropper panel proves that the first Tab lands on the Letter Drop button.
        Assert.Equal(["dropper"], Panels.Where(menu.Shown));
    }

    [Theory]
    [InlineData(SceneNames.LetterDrop)]
    [InlineData(SceneNames.WordMaker)]
    [InlineData(SceneNames.FallingWords)]
    public void A_game_panel_opened_by_keyboard_has_the_focus_on_its_start_so_enter_plays(string game)
    {
        var menu = MenuFixture.Open();
        var (homeButton, panel) = MenuFixture.PanelOf(game);
        // The first Tab gives the focus to some control, so that the loop can read Current. The
        // loop then ends only when the Tab order reaches the game's button.
        menu.Host.PressKey(Key.Tab);
        while (menu.Host.Engine.Focus.Current!.Owner.Name != homeButton)
        {
            menu.Host.PressKey(Key.Tab);
        }

        menu.Host.PressKey(Key.Enter);
        // Opening the panel must move the focus by itself, as no Tab is pressed between the two
        // Enters.
        Assert.Equal(panel + "Start", menu.Host.Engine.Focus.Current?.Owner.Name);
        menu.Host.PressKey(Key.Enter);

        Assert.Equal(game, menu.SceneName);
    }

    [Theory]
    [InlineData(SceneNames.LetterDrop)]
    [InlineData(SceneNames.WordMaker)]
    [InlineData(SceneNames.FallingWords)]
    public void A_game_panel_opened_by_the_pointer_has_the_focus_on_its_start_so_Enter_plays(string game)
    {
        var menu = MenuFixture.Open();
        var (home, panel) = MenuFixture.PanelOf(game);

        menu.Click(home);

        // No key has been pressed yet, so the focus can only come from opening the panel.
        Assert.Equal(panel + "Start", menu.Host.Engine.Focus.Current?.Owner.Name);
        menu.Host.PressKey(Key.Enter);
        Assert.Equal(game, menu.SceneName);
    }

    private static void Run(MenuFixture menu, string operation)
    {
        // GetMethod finds public methods only and returns null for an unknown name, so a renamed
        // menu operation fails here at run time, not at compile time. The delegate type also
        // requires a method without parameters or result.
        var action = typeof(MenuComponent).GetMethod(operation)!.CreateDelegate<Action>(menu.Menu);
        // Running through the engine puts an exception into the fault log instead of ending the
        // test, which the case without pressA relies on. The frame after it lets later effects
        // show before the assertions.
        menu.Host.Engine.RunOperation(action);
        menu.Step();
    }
}
