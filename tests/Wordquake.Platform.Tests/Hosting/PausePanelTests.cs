/*
 * Checks the pause panel by keys, typed characters and pointer, against a scene that may be
 * paused. Setting LeaveFromPause is what makes a scene pausable, and the panel's second button
 * runs it. The tests watch _probe for frames that should not run and _left for how often the way
 * out was taken.
 */
using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Tests.Fixture;

namespace Wordquake.Platform.Tests.Hosting;

/// <summary>The pause panel over a scene that can be paused ("game", leaving for "home") and one that cannot.</summary>
public sealed class PausePanelTests
{
    private Probe? _probe;
    private int _left;

    private TestDriver Start(bool pausable = true)
    {
        var game = new StubScene("game", s =>
        {
            _probe = s.Create("probe").AddComponent<Probe>();
            if (pausable)
            {
                s.LeaveFromPause = () =>
                {
                    _left++;
                    s.Engine.Scenes.Load("home");
                };
            }
        });
        var host = new TestDriver(new SceneCatalog([game, new StubScene("home")])).Load("game");
        host.Step();
        return host;
    }

    [Fact]
    public void A_paused_scene_runs_no_frame_its_clock_stands_and_Resume_lets_it_go_on()
    {
        var host = Start();
        host.Engine.Pause();

        host.Step(30);
        Assert.Equal((1, 1L), (_probe!.Steps, host.Engine.Time.FrameCount));
        // Enter works without a Tab because the ring starts on Resume. The pass that takes the key
        // is still a paused one, so the step after it brings the count to 2 and not 3.
        host.PressKey(Key.Enter).Step();

        Assert.False(host.Engine.Paused);
        Assert.Equal(2, _probe.Steps);
    }

    [Fact]
    public void A_scene_that_says_no_way_out_cannot_be_paused()
    {
        var host = Start(pausable: false);

        host.Engine.Pause();
        host.Step();

        Assert.False(host.Engine.Paused);
        // Pause was ignored, so the frame after it ran as usual.
        Assert.Equal(2, _probe!.Steps);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("p")]
    [InlineData("P")]
    [InlineData("click Resume")]
    public void Escape_P_and_Resume_each_resume(string how)
    {
        var host = Start();
        host.Engine.Pause();

        if (how == "Escape")
        {
            host.PressKey(Key.Escape);
        }
        else if (how.StartsWith("click", StringComparison.Ordinal))
        {
            // Aims away from ResumeAt by 0.4 of the button's size, to show that the button takes
            // presses over its area and not just at that point.
            host.ClickAt(PausePanel.ResumeAt + (PausePanel.ButtonSize * 0.4f));
        }
        else
        {
            host.Type(how);
        }

        Assert.False(host.Engine.Paused);
        Assert.Equal(0, _left);
    }

    [Fact]
    public void A_pointer_press_leaves_the_ring_where_it_was_so_Enter_presses_that_button()
    {
        var host = Start();
        host.Engine.Pause();

        // Tab moves the ring to the leaving button, and the click has to miss both buttons. Had it
        // put the ring back on Resume, Enter would resume and _left would stay 0.
        host.PressKey(Key.Tab).ClickAt(new Vector2(300, 600)).PressKey(Key.Enter).Step();

        Assert.Equal((1, "home"), (_left, host.Scene.Name));
    }

    [Fact]
    public void Back_to_menu_runs_the_scenes_way_out_once_and_the_next_scene_is_not_paused()
    {
        var host = Start();
        host.Engine.Pause();

        host.PressKey(Key.Tab).PressKey(Key.Enter).Step();

        Assert.Equal((1, "home"), (_left, host.Scene.Name));
        Assert.False(host.Engine.Paused);
    }

    [Fact]
    public void A_press_slid_off_its_button_does_nothing_and_one_slid_onto_a_button_does_not_click_it()
    {
        var host = Start();
        host.Engine.Pause();
        // A point that must lie off both buttons, since it serves as the end of one slide and the
        // start of the other.
        var beside = PausePanel.LeaveAt + new Vector2(0, -200);

        host.Input.Queue(InputEvent.Down(PausePanel.LeaveAt));
        host.Input.Queue(InputEvent.Up(beside));
        host.Input.Queue(InputEvent.Down(beside));
        host.Input.Queue(InputEvent.Up(PausePanel.ResumeAt));
        host.Step();

        // Still paused means that the release over Resume did not count; _left at 0 says the same
        // of the press that began on the leaving button.
        Assert.True(host.Engine.Paused);
        Assert.Equal(0, _left);
    }
}
