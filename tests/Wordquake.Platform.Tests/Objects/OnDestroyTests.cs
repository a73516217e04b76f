/*
 * Checks when components get OnDestroy and in what order, using EndRecorder components that write
 * their object's name to one shared list. Each test builds a scene, steps once so that its active
 * components start, and then removes objects by a scene change or by DestroyNow.
 */
using Wordquake.Platform.Loop;
using Wordquake.Platform.Objects;
using Wordquake.Platform.Scenes;

namespace Wordquake.Platform.Tests.Objects;

public sealed class OnDestroyTests
{
    private readonly List<string> _ended = [];

    private HeadlessHost Host(Action<Scene> first)
    {
        var host = new HeadlessHost(new SceneCatalog([new BuiltScene("first", first), new BuiltScene("second", _ => { })]));
        return host.Load("first");
    }

    private EndRecorder Recorder(Scene scene, string name, SceneObject? parent = null)
    {
        var recorder = scene.Create(name, parent).AddComponent<EndRecorder>();
        recorder.Ended = _ended;
        return recorder;
    }

    [Fact]
    public void Replacing_the_scene_ends_each_started_component_once_in_scene_order()
    {
        var host = Host(scene =>
        {
            var a = Recorder(scene, "a");
            Recorder(scene, "child", a.Owner);
            // Inactive before the first frame, so its component is not started and must be missing
            // from the list.
            Recorder(scene, "hidden").Owner.SetActive(false);
        });
        host.Step();

        host.Engine.Scenes.Load("second");
        // The further frame would reveal a second call on the same component.
        host.Step(2);

        Assert.Equal(["a", "child"], _ended);
    }

    [Fact]
    public void Destroying_an_object_ends_the_started_components_of_it_and_below_it_at_once()
    {
        SceneObject? parent = null;
        var host = Host(scene =>
        {
            parent = Recorder(scene, "parent").Owner;
            Recorder(scene, "child", parent);
            Recorder(scene, "other");
        });
        host.Step();

        // No step follows before the assertion, so the calls must happen inside DestroyNow, parent
        // before child.
        host.Scene.DestroyNow(parent!);
        Assert.Equal(["parent", "child"], _ended);

        host.Engine.Scenes.Load("second");
        host.Step();
        // The scene change ends just what was left and does not repeat the two already destroyed.
        Assert.Equal(["parent", "child", "other"], _ended);
    }
}
