/*
 * Checks which object a pointer press reaches and when a button turns it into a click. Pads are
 * probes with a panel that log Press, PressEnd and Operation to the world's Events list; a Button
 * is added where the click itself matters. Input comes through the host's click helpers, or is
 * queued by hand and handled at the next step when press and release have to be told apart. The
 * last test skips the pointer and presses through the engine.
 */
using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Tests.Fixture;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Tests.Contract;

public sealed class PointerTests
{
    [Theory]
    [InlineData(true, true, "front")]
    [InlineData(false, true, "back")]
    [InlineData(true, false, "back")]
    public void The_topmost_shown_catching_panel_gets_the_press(bool frontShown, bool frontCatches, string pressed)
    {
        var world = new TestWorld((w, scene) =>
        {
            w.Pad(scene, "back", Vector2.Zero, new Vector2(300, 300));
            // Made after back, so it is drawn on top. It spans x from -50 to 150, which puts the
            // click at x = 20 inside both panels.
            var front = w.Pad(scene, "front", new Vector2(50, 0), new Vector2(200, 200));
            front.Owner.SetActive(frontShown);
            // A shown panel that does not catch presses lets them through to the one behind it.
            front.Owner.GetComponent<Panel>()!.CatchesPresses = frontCatches;
        });

        world.Host.ClickAt(new Vector2(20, 0));

        // Filtering on "Press" also lets PressEnd through, so the list shows that both calls went
        // to the same pad and none to the other.
        Assert.Equal([$"{pressed}.Press", $"{pressed}.PressEnd"], world.Events.Where(e => e.Contains("Press")));
    }

    [Fact]
    public void A_child_panel_drawn_over_its_parent_gets_the_press()
    {
        var world = new TestWorld((w, scene) =>
        {
            var parent = w.Pad(scene, "parent", Vector2.Zero, new Vector2(300, 300));
            var child = w.Pad(scene, "child", Vector2.Zero, new Vector2(100, 100));
            // Both pads share a centre, so a click there is inside parent and child. The exact
            // list then shows that the press is not passed up to the parent as well.
            child.Owner.SetParent(parent.Owner);
        });

        world.Host.Click("child");

        Assert.Equal(["child.Press", "child.PressEnd"], world.Events.Where(e => e.Contains("Press")));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_button_runs_its_operations_only_while_clickable(bool clickable, int operations)
    {
        var world = new TestWorld((w, scene) =>
        {
            var pad = w.Pad(scene, "pad", Vector2.Zero, new Vector2(100, 100));
            // OnClick returns the button, which lets the callback and the settings be chained.
            // Operation logs the pad's name twice, as in "pad.Operation on pad".
            var button = pad.Owner.AddComponent<Button>().OnClick(pad.Operation);
            button.Clickable = clickable;
        });

        world.Host.Click("pad");

        Assert.Equal(operations, world.Events.Count(e => e == "pad.Operation on pad"));
    }

    [Fact]
    public void Press_end_reaches_the_pressed_object_when_released_elsewhere()
    {
        var world = new TestWorld((w, scene) =>
        {
            w.Pad(scene, "pad", Vector2.Zero, new Vector2(100, 100));
            w.Pad(scene, "other", new Vector2(300, 0), new Vector2(100, 100));
        });
        var host = world.Host;

        host.Input.Queue(InputEvent.Down(Vector2.Zero));
        host.Step();
        Assert.Equal(["pad.Press"], world.Events.Where(e => e.Contains("Press")));

        // The release point is inside "other", yet the end goes to the pad that took the press,
        // and "other" hears nothing.
        host.Input.Queue(InputEvent.Up(new Vector2(300, 0)));
        host.Step();
        Assert.Equal(["pad.Press", "pad.PressEnd"], world.Events.Where(e => e.Contains("Press")));
    }

    [Fact]
    public void A_press_handler_that_destroys_its_object_stops_the_press_there()
    {
        var world = new TestWorld((w, scene) =>
        {
            var pad = w.Pad(scene, "pad", Vector2.Zero, new Vector2(100, 100));
            // Runs during the press itself. Neither the button's operation nor the press end may
            // follow, so one logged Press is all that remains.
            pad.OnPressed = p => scene.DestroyNow(p.Owner);
            pad.Owner.AddComponent<Button>().OnClick(pad.Operation);
        });

        world.Host.Click("pad");

        Assert.Equal(["pad.Press"], world.Events.Where(e => e.StartsWith("pad.", StringComparison.Ordinal) && e != "pad.Start"));
        Assert.Empty(world.Faults);
    }

    /// <summary>
    /// Each step is "down X" or "up X" at pad A (0, 0), pad B (300, 0) or nowhere (0, 400); "frame" ends a
    /// frame. A release button clicks when released over the one it went down on; a press button on the press.
    /// </summary>
    [Theory]
    [InlineData(false, "down A|up A", 1)]
    [InlineData(false, "down A|frame|up A", 1)]
    [InlineData(false, "down A|frame|frame|up A", 1)]
    [InlineData(false, "down A", 0)]
    [InlineData(false, "down A|up B", 0)]
    [InlineData(false, "down A|up nowhere", 0)]
    [InlineData(false, "down B|up A", 0)]
    [InlineData(false, "down nowhere|up A", 0)]
    [InlineData(false, "down A|up A|down A|up A", 2)]
    [InlineData(true, "down A", 1)]
    [InlineData(true, "down A|up B", 1)]
    [InlineData(true, "down B|up A", 0)]
    [InlineData(true, "down A|up A|down A|up A", 2)]
    public void A_button_clicks_on_release_over_itself_or_on_the_press_and_one_frame_holds_a_whole_click(bool clicksOnPress, string steps, int clicks)
    {
        var world = new TestWorld((w, scene) =>
        {
            var a = w.Pad(scene, "A", Vector2.Zero, new Vector2(100, 100));
            a.Owner.AddComponent<Button>().OnClick(a.Operation).ClicksOnPress = clicksOnPress;
            // B has no button. It serves as a different place to press or release, and a click
            // there must not count for A.
            w.Pad(scene, "B", new Vector2(300, 0), new Vector2(100, 100));
        });
        var at = new Dictionary<string, Vector2> { ["A"] = Vector2.Zero, ["B"] = new(300, 0), ["nowhere"] = new(0, 400) };

        foreach (var step in steps.Split('|'))
        {
            var parts = step.Split(' ');
            switch (parts[0])
            {
                case "down":
                    // Queued events wait for the next step, so "down A|up A|down A|up A" puts two
                    // whole clicks into one frame and both must count.
                    world.Host.Input.Queue(InputEvent.Down(at[parts[1]]));
                    break;
                case "up":
                    world.Host.Input.Queue(InputEvent.Up(at[parts[1]]));
                    break;
                default:
                    world.Host.Step();
                    break;
            }
        }
        // Handles what was queued after the last "frame", or everything when the steps name no
        // frame.
        world.Host.Step();

        Assert.Equal(clicks, world.Events.Count(e => e == "A.Operation on A"));
    }

    [Fact]
    public void Pressing_an_object_by_code_runs_its_press_callbacks_in_order_then_its_button_and_no_press_end()
    {
        var world = new TestWorld((w, scene) =>
        {
            var pad = w.Pad(scene, "pad", Vector2.Zero, new Vector2(100, 100));
            var second = pad.Owner.AddComponent<Probe>();
            second.Events = w.Events;
            second.Id = "second";
            pad.Owner.AddComponent<Button>().OnClick(pad.Operation);
        });
        world.Host.Step();

        // No frame is stepped afterwards, so the callbacks have to run inside this call. The
        // expected order is also the order in which the components were added.
        world.Engine.Press(world.Host.Find("pad"));

        Assert.Equal(["pad.Press", "second.Press", "pad.Operation on pad"], world.Events.Where(e => !e.EndsWith(".Start", StringComparison.Ordinal)));
    }
}
