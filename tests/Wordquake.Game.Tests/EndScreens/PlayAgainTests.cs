using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.Support;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Headless;
using Wordquake.Platform.Hosting;

namespace Wordquake.Game.Tests.EndScreens;

public sealed class PlayAgainTests
{
    // Play Again goes through the menu's start: at 2 the game starts at once and the counter counts; at 3 the
    // gate shows its advert instead, and the player waits on the game's panel, one Enter from playing.
    [Theory]
    [InlineData(SceneNames.LetterDrop, 2, SceneNames.LetterDrop, 3, false)]
    [InlineData(SceneNames.LetterDrop, 3, SceneNames.Menu, 0, true)]
    [InlineData(SceneNames.FallingWords, 2, SceneNames.FallingWords, 3, false)]
    [InlineData(SceneNames.FallingWords, 3, SceneNames.Menu, 0, true)]
    public void Enter_on_game_over_plays_again_through_the_menus_start_and_its_advert_gate(string game, int counter, string lands, int counted, bool advert)
    {
        var settings = new RecordingSettings().With(SavedKeys.SeeAds, counter).With(SavedKeys.PbScore, 5).With(SavedKeys.PbWord, 5);
        var adverts = new HeadlessAdverts();
        var host = new TestDriver(GameScenes.Catalog(), new EngineOptions { Seed = 3 }, settings, adverts).Load(game).Step();
        var floor = host.Get<Wordquake.Game.FallingLetters.FallingLetterGame>("Floor");
        floor.score = 9;
        floor.lives = 0;
        host.Step(2);
        Assert.Equal("PlayAgain", host.Engine.Focus.Current?.Owner.Name);

        host.PressKey(Key.Enter);
        Assert.Equal(SceneNames.Menu, host.Scene.Name);
        host.Step();

        Assert.Equal(lands, host.Scene.Name);
        Assert.Equal(counted, settings.GetInt(SavedKeys.SeeAds.Name));
        Assert.Equal(advert ? ["rewardedVideo"] : [], adverts.Shown);
        // The menu's start raised the best from the saved result before it started the game again.
        Assert.Equal(9f, settings.GetFloat((game == SceneNames.LetterDrop ? SavedKeys.PbScore : SavedKeys.PbWord).Name));
        if (advert)
        {
            var (_, panel) = Menu.MenuFixture.PanelOf(game);
            Assert.True(host.Find(panel).ActiveSelf);
            Assert.Equal(panel + "Start", host.Engine.Focus.Current?.Owner.Name);
            host.PressKey(Key.Enter);
            Assert.Equal(game, host.Scene.Name);
            Assert.Equal(1, settings.GetInt(SavedKeys.SeeAds.Name));
        }
        Assert.Empty(host.Log.Faults);
    }

    [Fact]
    public void The_play_again_button_pressed_with_the_mouse_plays_word_maker_again()
    {
        var settings = new RecordingSettings();
        var host = new TestDriver(GameScenes.Catalog(), new EngineOptions { Seed = 3 }, settings).Load(SceneNames.WordMaker);
        // A long frame runs the clock out in a few frames.
        host.FrameTime = 1f;
        host.Step(92);
        Assert.True(host.Find("gameover").ActiveSelf);

        host.Click("PlayAgain");
        host.Step();

        Assert.Equal(SceneNames.WordMaker, host.Scene.Name);
        Assert.Equal(1, settings.GetInt(SavedKeys.SeeAds.Name));
        Assert.Empty(host.Log.Faults);
    }

    [Fact]
    public void A_plain_visit_to_the_menu_starts_no_game()
    {
        var menu = Menu.MenuFixture.Open();
        menu.Step();

        Assert.Equal(SceneNames.Menu, menu.SceneName);
        Assert.True(menu.Shown("HomeMe"));
        Assert.Empty(menu.Settings.Writes);
    }
}
