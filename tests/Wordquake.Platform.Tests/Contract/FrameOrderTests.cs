/*
 * Pins down the order of work inside a frame by having probes write to one shared event list and
 * comparing that list afterwards. The first test uses a scene that is already running, where
 * contacts and input come before the starts of newly shown objects. The second covers a scene's
 * first frame, where the order is different: starts come first, so nothing arrives at a component
 * that has not started. That holds both for the scene a world begins with and for one loaded at
 * the end of another scene's frame.
 */
using System.Collections;
using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Physics;
using Wordquake.Platform.Tests.Fixture;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Tests.Contract;

public sealed class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_contacts_input_starts_steps_routines_destroys_then_the_scene_load()
    {
        SceneObject? doomed = null;
        var world = new TestWorld(
            ("first", (w, scene) =>
            {
                w.Box(scene, "floor", new Vector2(0, -200), BodyKind.Static, new Vector2(600, 50));
                var box = w.Box(scene, "box", new Vector2(0, -160));
                // Hidden during the first frame, so its contact with the floor begins in the
                // second one, which is the frame being checked.
                box.Owner.SetActive(false);
                w.Pad(scene, "pad", new Vector2(200, 200), new Vector2(100, 100));
                scene.Create("keys").AddComponent<KeyBindings>().Bind(Key.Enter, () => w.Events.Add("keys.Enter"));
                var a = w.Probe(scene, "a", logSteps: true);
                a.OnStart = p => p.Run(EveryFrame(w.Events));
                var b = w.Probe(scene, "b", logSteps: true);
                b.OnStep = p =>
                {
                    // The second update falls in the checked frame. Load is only a request here:
                    // Current is still the first scene on the next line, which is why doomed can
                    // be destroyed through it.
                    if (p.Steps == 2)
                    {
                        p.Engine.Scenes.Load("second");
                        p.Engine.Scenes.Current.DestroyAtEndOfFrame(doomed!);
                    }
                };
                doomed = w.Probe(scene, "doomed", logSteps: true).Owner;
                w.Probe(scene, "late", logSteps: true).Owner.SetActive(false);
            }
        ),
            ("second", (w, scene) => w.Events.Add($"second.Build doomedDestroyed={doomed!.IsDestroyed}")));
        var host = world.Host;
        // Gets the first frame's starts and updates out of the way, so the list below holds the
        // second frame alone.
        host.Step();
        world.Events.Clear();

        host.Find("box").SetActive(true);
        host.Find("late").SetActive(true);
        host.Input.Queue(InputEvent.Down(new Vector2(200, 200)));
        host.Input.Queue(InputEvent.Up(new Vector2(200, 200)));
        host.Input.Queue(InputEvent.Pressed(Key.Enter));
        host.Step();

        // The box gets its contact before its start, because only a scene's first frame puts
        // starts ahead. Doomed is still updated after b asked for its destruction, yet it is gone
        // when the second scene is built, although the load was requested first. The floor's own
        // events are filtered out.
        Assert.Equal(
            [
                "box.Contact:floor", "pad.Press", "pad.PressEnd", "keys.Enter", "box.Start", "late.Start",
                "a.Update", "b.Update", "doomed.Update", "late.Update", "routine",
                "second.Build doomedDestroyed=True",
            ],
            world.Events.Where(e => !e.StartsWith("floor.", StringComparison.Ordinal)));
        Assert.Equal("second", host.Scene.Name);
    }

    /// <summary>
    /// Names what arrives in the first frame. Contact goes to the box and Press to the pad, while
    /// the other three all end in the operation of "game".
    /// </summary>
    public enum FirstFrameInput
    {
        Contact,
        Press,
        ClickedOperation,
        Key,
        Character,
    }

    /// <summary>
    /// Whatever arrives in a scene's first frame, loaded before the first frame or at the end of another
    /// scene's frame, finds the components it reaches started: the first frame starts them before anything else.
    /// </summary>
    [Theory]
    [InlineData(FirstFrameInput.Contact, false)]
    [InlineData(FirstFrameInput.Press, false)]
    [InlineData(FirstFrameInput.ClickedOperation, false)]
    [InlineData(FirstFrameInput.Key, false)]
    [InlineData(FirstFrameInput.Character, false)]
    [InlineData(FirstFrameInput.Contact, true)]
    [InlineData(FirstFrameInput.Press, true)]
    [InlineData(FirstFrameInput.Key, true)]
    public void In_a_scenes_first_frame_contacts_and_input_reach_components_after_their_start(FirstFrameInput input, bool loadedByAnotherScene)
    {
        var world = new TestWorld(
            ("first", (w, scene) =>
            {
                if (loadedByAnotherScene)
                {
                    w.Probe(scene, "loader").OnStep = p => p.Engine.Scenes.Load("second");
                }
                else
                {
                    FirstFrameScene(w, scene);
                }
            }
        ),
            ("second", FirstFrameScene));
        // This step ends with the second scene loaded but not yet run. Clearing the events here
        // means a start that ran too early, during the load, would be missing below and fail the
        // test.
        if (loadedByAnotherScene)
        {
            world.Host.Step();
            Assert.Equal("second", world.Scene.Name);
            world.Events.Clear();
        }

        switch (input)
        {
            case FirstFrameInput.Press:
                world.Host.Input.Queue(InputEvent.Down(new Vector2(200, 200)));
                break;
            case FirstFrameInput.ClickedOperation:
                world.Host.Input.Queue(InputEvent.Down(new Vector2(-200, 200)));
                world.Host.Input.Queue(InputEvent.Up(new Vector2(-200, 200)));
                break;
            case FirstFrameInput.Key:
                world.Host.Input.Queue(InputEvent.Pressed(Key.Enter));
                break;
            case FirstFrameInput.Character:
                world.Host.Input.Queue(InputEvent.Typed('x'));
                break;
        }
        world.Host.Step();

        var (receiver, arrival) = input switch
        {
            FirstFrameInput.Contact => ("box", "box.Contact:floor"),
            FirstFrameInput.Press => ("pad", "pad.Press"),
            _ => ("game", "game.Operation on game"),
        };
        var starts = world.Events.IndexOf($"{receiver}.Start");
        // The start must have a lower index than the arrival: with the arrival at 5, the range is
        // 0 to 4. If either event is missing, its index is -1 and the check fails too.
        Assert.InRange(starts, 0, world.Events.IndexOf(arrival) - 1);
        Assert.Single(world.Events, e => e == arrival);
        Assert.Single(world.Events, e => e == $"{receiver}.Start");
        Assert.Empty(world.Faults);
    }

    /// <summary>A box resting in the floor, a pad, a button and keys whose operations belong to the probe "game".</summary>
    private static void FirstFrameScene(TestWorld w, Scene scene)
    {
        w.Box(scene, "floor", new Vector2(0, -200), BodyKind.Static, new Vector2(600, 50));
        // The floor's top edge is at -175, so a box centred at -180 overlaps it from the start and
        // the contact comes in the very first frame.
        w.Box(scene, "box", new Vector2(0, -180));
        w.Pad(scene, "pad", new Vector2(200, 200), new Vector2(100, 100));
        var game = w.Probe(scene, "game");
        var button = scene.Create("button");
        button.LocalPosition = new Vector3(-200, 200, 0);
        button.AddComponent<Panel>().Size = new Vector2(100, 100);
        // The operation belongs to another object than the button, so "game" has to be started
        // even though the click lands elsewhere.
        button.AddComponent<Button>().OnClick(game.Operation);
        var keys = scene.Create("keys").AddComponent<KeyBindings>();
        keys.Bind(Key.Enter, game.Operation);
        keys.OnCharacter = _ => game.Operation();
    }

    /// <summary>
    /// Yields before it logs, so nothing is written when the routine begins and one entry follows
    /// each time it resumes.
    /// </summary>
    private static IEnumerator EveryFrame(List<string> events)
    {
        while (true)
        {
            yield return null;
            events.Add("routine");
        }
    }
}
