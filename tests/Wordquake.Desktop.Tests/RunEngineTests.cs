/*
 * Runs a real engine through the host loop on a headless window, input and renderer, to check host
 * keys, saved settings, notices and the share sheet. Start builds the engine over a data folder,
 * loads the "alpha" scene and pairs it with a HostLoop. Tests then queue key events, run frames
 * and read the outcome from the window, the engine or the texts of the last frame. A queued key
 * has no effect until a frame runs.
 */
using Wordquake.Desktop.Cli;
using Wordquake.Desktop.Hosting;
using Wordquake.Desktop.Tests.Support;
using Wordquake.Game.Shared;
using Wordquake.Platform.Adverts;
using Wordquake.Platform.Android;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Headless;
using Wordquake.Platform.Hosting;

namespace Wordquake.Desktop.Tests;

/// <summary>The engine a run builds, driven by the host loop without a window.</summary>
public sealed class RunEngineTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly HeadlessWindow _window = new();
    private readonly HeadlessInput _input = new();
    private readonly HeadlessRenderer _renderer = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The caller owns and disposes the data folder. Window, input and renderer are fields, so a
    /// second Start within one test gets the same ones, with whatever state the earlier run left.
    /// </summary>
    private (Engine Engine, HostLoop Loop) Start(DataFolder data, bool mute = false)
    {
        var options = new RunOptions("alpha", data.Path, 1, mute, AdvertMode.On, WindowSize.Default, false, null, 1, true, null);
        var engine = RunEngine.Create(options, ProgramRun.Catalog, data, _window, _renderer, _input, new HeadlessAudio(), new HeadlessClipboard());
        engine.Scenes.LoadNow("alpha");
        return (engine, new HostLoop(engine, _window));
    }

    [Fact]
    public void The_host_keys_work_over_a_showing_advert_which_takes_every_other_key()
    {
        using var data = DataFolder.Open(_folder.Path, TextWriter.Null);
        var (engine, loop) = Start(data);
        var advert = Assert.IsType<HouseAdvertService>(engine.Adverts);
        advert.Show("rewardedVideo");

        _input.Queue(InputEvent.Pressed(Key.F11));
        _input.Queue(InputEvent.Pressed(Key.M, control: true));
        loop.RunFrame();

        Assert.True(_window.Fullscreen);
        Assert.True(engine.Controls.Muted);
        Assert.True(advert.IsShowing);
        Assert.Contains("Muted", _renderer.TextsLastFrame);
        Assert.Contains("Close in 3", _renderer.TextsLastFrame);

        // The countdown is still running, so this Escape must leave the advert open.
        _input.Queue(InputEvent.Pressed(Key.Escape));
        loop.RunFrame();
        Assert.True(advert.IsShowing);
        // At 60 frames a second, 200 frames last about 3.3 seconds, which outlasts the countdown
        // from 3 and lets the next Escape close the advert.
        loop.Run(frames: 200);
        _input.Queue(InputEvent.Pressed(Key.Escape));
        loop.RunFrame();
        Assert.False(advert.IsShowing);
    }

    [Fact]
    public void The_sound_the_volume_and_full_screen_the_player_sets_are_read_back_on_the_next_start_and_mute_keeps_to_its_run()
    {
        using (var data = DataFolder.Open(_folder.Path, TextWriter.Null))
        {
            var (engine, loop) = Start(data);
            Assert.Equal((false, 1f), (engine.Controls.Muted, engine.Controls.Volume));
            engine.Controls.Volume = 0.3f;
            _input.Queue(InputEvent.Pressed(Key.M, control: true));
            _input.Queue(InputEvent.Pressed(Key.F11));
            loop.RunFrame();
        }

        // The first folder is disposed by now, so these values have to come back from what it
        // stored under the same path.
        using (var data = DataFolder.Open(_folder.Path, TextWriter.Null))
        {
            var (engine, _) = Start(data);
            Assert.Equal((true, 0.3f), (engine.Controls.Muted, engine.Controls.Volume));
            // The shared window went full screen in the first run, so the stored setting is
            // checked rather than the window.
            Assert.Equal(1, data.Settings.Get(SavedKeys.Fullscreen));
            // Stores sound on, so the last run can show that its mute option silences the engine
            // while the saved value stays 0.
            engine.Controls.Muted = false;
        }

        using (var data = DataFolder.Open(_folder.Path, TextWriter.Null))
        {
            var (engine, _) = Start(data, mute: true);
            Assert.True(engine.Controls.Muted);
            Assert.Equal(0, data.Settings.Get(SavedKeys.Muted));
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_used_is_noticed_on_the_canvas()
    {
        // A plain file stands where the folder should be; opening it must give a notice instead of
        // throwing.
        var notAFolder = _folder.File("plain-file");
        File.WriteAllText(notAFolder, "");
        using var data = DataFolder.Open(notAFolder, TextWriter.Null);
        var (_, loop) = Start(data);

        loop.RunFrame();

        Assert.NotNull(data.Notice);
        // The scene's one object only logs, so the notice has to be the sole text drawn.
        Assert.Equal([data.Notice], _renderer.TextsLastFrame);
    }

    [Fact]
    public void A_shared_text_opens_the_share_sheet_over_the_scene_and_under_the_host_keys()
    {
        using var data = DataFolder.Open(_folder.Path, TextWriter.Null);
        var (engine, loop) = Start(data);
        var intentClass = engine.Android.FindClass("android.content.Intent");
        var intent = intentClass.New().Call("setAction", intentClass.GetStatic("ACTION_SEND"))!;
        ((JavaObject)intent).Call("setType", "text/plain");
        // The chooser's title is the text by which the frames below tell whether the sheet is
        // open.
        engine.Android.CurrentActivity().Call("startActivity", intentClass.CallStatic("createChooser", intent, "Share Via"));

        _input.Queue(InputEvent.Pressed(Key.F11));
        loop.RunFrame();

        Assert.True(_window.Fullscreen);
        Assert.Contains("Share Via", _renderer.TextsLastFrame);
        _input.Queue(InputEvent.Pressed(Key.Escape));
        loop.RunFrame();
        Assert.DoesNotContain("Share Via", _renderer.TextsLastFrame);
    }
}
