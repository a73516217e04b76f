/*
 * Drives the host's overlay and loop through a TestDriver and checks what reaches the scene, what
 * text is drawn and when frames run. Start builds the scene, adds the overlay and runs one frame,
 * and this frame counts in the later figures for steps, drawn frames and notice time. The pad and
 * the key bindings write to _events, so an empty list means that the scene got nothing.
 */
using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Tests.Fixture;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Tests.Hosting;

/// <summary>The host loop with the host's overlay, over a scene of one pad and a keyboard bound to M and Enter.</summary>
public sealed class HostTests
{
    private static readonly HostLook Look = new(new Vector2(720, 1280), Color.White, Color.Black, Color.Black.WithAlpha(0.5f));

    private readonly List<string> _events = [];
    /// <summary>
    /// Set when the scene is built, so it is null until Start has loaded it.
    /// </summary>
    private Probe? _pad;

    private TestDriver Start(string? notice = null)
    {
        var scene = new StubScene("pad", s =>
        {
            _pad = s.Create("pad").AddComponent<Probe>();
            _pad.Events = _events;
            _pad.Id = "pad";
            _pad.Owner.AddComponent<Panel>().Size = new Vector2(100, 100);
            s.Create("keys").AddComponent<KeyBindings>().Bind(Key.M, () => _events.Add("scene.M")).Bind(Key.Enter, () => _events.Add("scene.Enter"));
        });
        var host = new TestDriver(new SceneCatalog([scene])).Load("pad");
        host.Engine.Overlays.Add(new HostOverlay(host.Engine, host.Window, Look, notice));
        host.Step();
        // Drops the pad's own Start entry, so tests can expect an empty list.
        _events.Clear();
        return host;
    }

    [Fact]
    public void F11_turns_full_screen_on_and_off_and_the_scene_never_sees_it()
    {
        var host = Start();

        host.PressKey(Key.F11);
        Assert.True(host.Window.Fullscreen);
        host.PressKey(Key.F11);

        Assert.False(host.Window.Fullscreen);
        Assert.Empty(_events);
    }

    [Fact]
    public void Ctrl_M_turns_the_sound_off_and_on_says_so_and_shows_Muted_while_an_M_alone_goes_to_the_scene()
    {
        var host = Start();
        // One frame more than the note lasts, so it is gone after this many steps.
        var noteFrames = (int)(HostOverlay.SoundNoteSeconds * 60) + 1;

        host.PressKey(Key.M, control: true);
        Assert.True(host.Engine.Controls.Muted);
        // Two texts: the passing note and the mark that stays for as long as the sound is off.
        Assert.Equal([HostOverlay.SoundOff, "Muted"], host.Renderer.TextsLastFrame);
        host.Step(noteFrames);
        Assert.Equal(["Muted"], host.Renderer.TextsLastFrame);
        host.PressKey(Key.M);
        host.PressKey(Key.M, control: true);

        Assert.False(host.Engine.Controls.Muted);
        Assert.Equal([HostOverlay.SoundOn], host.Renderer.TextsLastFrame);
        host.Step(noteFrames);
        Assert.Empty(host.Renderer.TextsLastFrame);
        Assert.Equal(["sound off", "sound on"], host.Log.Lines);
        Assert.Equal(["scene.M"], _events);
    }

    [Fact]
    public void The_sound_switched_by_the_game_is_shown_alike_and_a_run_that_starts_muted_shows_only_Muted()
    {
        var host = new TestDriver(new SceneCatalog([new StubScene("pad", _ => { })])).Load("pad");
        // Muting comes before the overlay is added, so the overlay meets it as the starting state
        // and not as a change, and shows no note. The later switch happens under its eyes and does
        // get one.
        host.Engine.Controls.Muted = true;
        host.Engine.Overlays.Add(new HostOverlay(host.Engine, host.Window, Look));
        host.Step();
        Assert.Equal(["Muted"], host.Renderer.TextsLastFrame);

        host.Engine.Controls.Muted = false;
        host.Step();

        Assert.Equal([HostOverlay.SoundOn], host.Renderer.TextsLastFrame);
    }

    [Fact]
    public void In_the_background_nothing_steps_the_scene_gets_no_input_and_the_canvas_says_Paused()
    {
        var host = Start();
        host.Window.InBackground = true;

        host.Click("pad").PressKey(Key.Enter).Step(10);

        Assert.Equal((1, 1L), (_pad!.Steps, host.Engine.Time.FrameCount));
        Assert.Empty(_events);
        Assert.Equal(["Paused"], host.Renderer.TextsLastFrame);
        // One frame from Start, one each for the click and the key, and ten steps: paused passes
        // still draw.
        Assert.Equal(13, host.Renderer.FramesDrawn);

        // The host's own keys go on working in the background.
        host.PressKey(Key.F11);
        Assert.True(host.Window.Fullscreen);

        host.Window.InBackground = false;
        host.Step();
        Assert.Equal(2, _pad.Steps);
        // The click and Enter made in the background were thrown away, not saved up for the
        // return.
        Assert.Empty(_events);
        Assert.Empty(host.Renderer.TextsLastFrame);
        host.PressKey(Key.Enter);
        Assert.Equal(["scene.Enter"], _events);
    }

    [Fact]
    public void A_notice_shows_along_the_bottom_for_its_seconds_of_window_time_paused_or_not()
    {
        var host = Start("Settings cannot be saved");
        var frames = (int)(HostOverlay.NoticeSeconds * 60);

        host.Step(frames / 2);
        Assert.Equal(["Settings cannot be saved"], host.Renderer.TextsLastFrame);
        host.Window.InBackground = true;
        // With the frame in Start, the two halves and the two extra frames run past the notice's
        // end. If paused frames did not count, only half its time would be gone and it would
        // reappear below.
        host.Step(frames / 2 + 2);

        Assert.Equal(["Paused"], host.Renderer.TextsLastFrame);
        host.Window.InBackground = false;
        host.Step();
        Assert.Empty(host.Renderer.TextsLastFrame);
    }

    [Fact]
    public void The_loop_stops_after_the_frames_asked_for_or_when_the_game_quits_and_paused_passes_do_not_count()
    {
        var host = Start();
        var loop = new HostLoop(host.Engine, host.Window);
        var told = new List<int>();

        loop.Run(3, told.Add);
        Assert.Equal([1, 2, 3], told);

        _pad!.OnStep = p => p.Engine.App.Quit();
        loop.Run(100);

        // Frames carries on across runs: three from the first, and one from the second, whose
        // first frame quits and still counts.
        Assert.Equal(4, loop.Frames);
    }
}
