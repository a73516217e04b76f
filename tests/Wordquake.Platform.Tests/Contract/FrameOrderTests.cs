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
                box.Owner.SetActive(false);
                w.Pad(scene, "pad", new Vector2(200, 200), new Vector2(100, 100));
                scene.Create("keys").AddComponent<KeyBindings>().Bind(Key.Enter, () => w.Events.Add("keys.Enter"));
                var a = w.Probe(scene, "a", logSteps: true);
                a.OnStart = p => p.Run(EveryFrame(w.Events));
                var b = w.Probe(scene, "b", logSteps: true);
                b.OnStep = p =>
                {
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
        host.Step();
        world.Events.Clear();

        host.Find("box").SetActive(true);
        host.Find("late").SetActive(true);
        host.Input.Queue(InputEvent.Down(new Vector2(200, 200)));
        host.Input.Queue(InputEvent.Up(new Vector2(200, 200)));
        host.Input.Queue(InputEvent.Pressed(Key.Enter));
        host.Step();

        Assert.Equal(
            [
                "box.Contact:floor", "pad.Press", "pad.PressEnd", "keys.Enter", "box.Start", "late.Start",
                "a.Update", "b.Update", "doomed.Update", "late.Update", "routine",
                "second.Build doomedDestroyed=True",
            ],
            world.Events.Where(e => !e.StartsWith("floor.", StringComparison.Ordinal)));
        Assert.Equal("second", host.Scene.Name);
    }

    private static IEnumerator EveryFrame(List<string> events)
    {
        while (true)
        {
            yield return null;
            events.Add("routine");
        }
    }
}
