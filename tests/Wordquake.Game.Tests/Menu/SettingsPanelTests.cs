/*
 * Opens the menu's Settings panel, works its controls, and compares the captions on screen with
 * the state of the host behind them. OpenSettings and Caption serve the panel tests. The palette
 * tests go further and build a LetterDropGame on a settings store, because a palette choice
 * reaches a game through the saved setting. Most checks follow a Step, so that a frame has passed
 * since the change.
 */
using System.Numerics;
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.LetterDrop;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Storage;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Tests.Menu;

/// <summary>The Settings panel: its controls by mouse and keyboard, the host's keys shown on it, and the palette it saves.</summary>
public sealed class SettingsPanelTests
{
    private static readonly HostLook Look = new(Theme.CanvasSize, Color.White, Color.Black, Color.Black);

    /// <summary>
    /// Adds the host overlay before opening the panel by mouse, and returns with the panel open and
    /// one more frame run.
    /// </summary>
    private static MenuFixture OpenSettings()
    {
        var menu = MenuFixture.Open();
        menu.Host.Engine.Overlays.Add(new HostOverlay(menu.Host.Engine, menu.Host.Window, Look));
        return menu.Click("SettingsButton").Step();
    }

    /// <summary>
    /// A button's text is on a child object named Caption, and a button without one makes this
    /// throw. The volume figure is a label of its own, so it is read with LabelText instead.
    /// </summary>
    private static string Caption(MenuFixture menu, string button) =>
        menu.Host.Get<Button>(button).Owner.FindChild("Caption")!.GetComponent<Label>()!.Text;

    [Fact]
    public void Each_control_changes_the_hosts_control_and_its_caption_and_the_volume_steps_in_tenths_within_0_and_100()
    {
        var menu = OpenSettings();
        var host = menu.Host;
        Assert.True(menu.Shown("settings"));
        Assert.False(menu.Shown("HomeMe"));
        Assert.Equal(("Sound: On", "Volume: 100", "Full screen: Off"), (Caption(menu, "settingsSound"), host.LabelText("settingsVolume"), Caption(menu, "settingsFullscreen")));

        // The volume starts at 100, so the louder press must have no effect. Three quieter presses
        // then give 70; a volume let past the top to 110 would end at 80.
        menu.Click("settingsLouder").Click("settingsQuieter").Click("settingsQuieter").Click("settingsQuieter").Step();
        // The comparison with 0.7 is exact, so the steps must not build up a rounding error.
        Assert.Equal((0.7f, "Volume: 70"), (host.Engine.Controls.Volume, host.LabelText("settingsVolume")));
        // The click of each press is played after its change, at the volume it set.
        Assert.Equal(SoundClips.Click, host.Audio.Played[^1]);
        // Seven presses take 70 down to 0, and the other five show that it stays there.
        for (var i = 0; i < 12; i++)
        {
            menu.Click("settingsQuieter");
        }
        menu.Step();
        Assert.Equal((0f, "Volume: 0"), (host.Engine.Controls.Volume, host.LabelText("settingsVolume")));

        menu.Click("settingsSound").Click("settingsFullscreen").Step();

        Assert.True(host.Engine.Controls.Muted);
        Assert.True(host.Window.Fullscreen);
        Assert.Equal(("Sound: Off", "Full screen: On"), (Caption(menu, "settingsSound"), Caption(menu, "settingsFullscreen")));
        Assert.Empty(menu.Faults);
    }

    [Fact]
    public void Ctrl_M_and_F11_show_on_the_open_panel_and_Escape_goes_home()
    {
        var menu = OpenSettings();

        // The panel's own buttons are not pressed here, so the captions can be right only if they
        // follow the host's state.
        menu.Host.PressKey(Key.M, control: true).PressKey(Key.F11).Step();

        Assert.Equal(("Sound: Off", "Full screen: On"), (Caption(menu, "settingsSound"), Caption(menu, "settingsFullscreen")));
        menu.Host.PressKey(Key.Escape);
        Assert.True(menu.Shown("HomeMe"));
        Assert.False(menu.Shown("settings"));
    }

    [Fact]
    public void The_keyboard_reaches_the_panel_and_goes_through_its_controls_top_down()
    {
        var menu = MenuFixture.Open();
        var host = menu.Host;
        // The focus is put straight on the button, which keeps this test independent of how many
        // Tab presses the home screen needs.
        host.Engine.Focus.Show(host.Get<Button>("SettingsButton"));
        host.PressKey(Key.Enter).Step();
        Assert.True(menu.Shown("settings"));

        var seen = new List<string>();
        // The first Tab lands on settingsSound, so opening the panel must leave the focus ahead of
        // its first control and not on it.
        for (var i = 0; i < 6; i++)
        {
            host.PressKey(Key.Tab);
            seen.Add(((Button)host.Engine.Focus.Current!).Owner.Name);
        }
        Assert.Equal(["settingsSound", "settingsQuieter", "settingsLouder", "settingsFullscreen", "settingsColours", "settingsBack"], seen);

        // The seventh Tab wraps from settingsBack round to settingsSound, and Enter there mutes
        // the sound.
        host.PressKey(Key.Tab).PressKey(Key.Enter).Step();
        Assert.True(host.Engine.Controls.Muted);
    }

    [Fact]
    public void The_palette_is_saved_its_sample_shows_it_at_once_and_the_next_game_is_built_in_it()
    {
        var menu = OpenSettings();

        menu.Click("settingsColours").Step();

        Assert.Equal(Palette.ColourBlindSafeChoice, menu.Settings.GetInt(SavedKeys.Palette.Name));
        Assert.Equal("Colours: Colour-blind safe", Caption(menu, "settingsColours"));
        Assert.Equal((Palette.ColourBlindSafe.Yes, Palette.ColourBlindSafe.No), (menu.Host.Get<Label>("sampleYes").Color, menu.Host.Get<Label>("sampleNo").Color));

        // The new game shares the menu's store, so the saved choice is what gives its floor the
        // new danger colour.
        var game = new LetterDropGame(menu.Settings);
        Assert.Equal(Palette.ColourBlindSafe.Danger, game.Host.Get<Panel>("Floor").Color);

        // With two palettes, a second press returns to the standard one.
        menu.Click("settingsColours").Step();
        Assert.Equal(Palette.StandardChoice, menu.Settings.GetInt(SavedKeys.Palette.Name));
        Assert.Equal("Colours: Standard", Caption(menu, "settingsColours"));
    }

    [Theory]
    [InlineData(Palette.StandardChoice, 0xEF476Fu, 1f)]
    [InlineData(Palette.ColourBlindSafeChoice, 0xD55E00u, 3f)]
    public void A_lost_life_flashes_the_floor_in_the_palettes_colour_swelling_only_in_the_colour_blind_safe_one(int choice, uint floorHex, float swell)
    {
        // The swell is a factor on the floor's height: 1 means the floor keeps its size during the
        // flash, and 3 that it grows to about three times its height.
        var settings = new MemorySettingsStore();
        settings.SetInt(SavedKeys.Palette.Name, choice);
        var game = new LetterDropGame(settings).HoldReleases();
        var floor = game.Host.Get<Panel>("Floor");
        game.Host.Step();
        Assert.Equal(Color.FromHex(floorHex), floor.Color);

        // The life is taken straight from the counter, and the game reacts to the drop in the next
        // frame.
        game.Crunch.lives--;
        game.Host.Step();

        // One frame into the flash, so a little short of its peak.
        Assert.Equal(Theme.FloorHeight * swell, floor.Size.Y, 2f);
        Assert.Equal(Palette.Of(choice).Danger, game.Crunch.livesA!.Color);
        // The extra tenth of a second carries the time past the end of the flash, after which both
        // colour and size must be back as they were.
        game.Host.StepTime(Theme.LossFlashSeconds + 0.1f);
        Assert.Equal((Color.FromHex(floorHex), new Vector2(Theme.CanvasSize.X, Theme.FloorHeight)), (floor.Color, floor.Size));
    }
}
