using System.Numerics;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Physics;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Tests.Fixture;

/// <summary>
/// A headless engine over scenes built by the test, with one event list that every probe writes to.
/// The first scene is loaded at once.
/// </summary>
public sealed class TestWorld
{
    public TestWorld(Action<TestWorld, Scene> build)
        : this(("first", build))
    {
    }

    public TestWorld(params (string Name, Action<TestWorld, Scene> Build)[] scenes)
    {
        var builders = scenes.Select(s => new StubScene(s.Name, scene => s.Build(this, scene)));
        Host = new TestDriver(new SceneCatalog(builders));
        Host.Load(scenes[0].Name);
    }

    public List<string> Events { get; } = [];
    public TestDriver Host { get; }
    public Engine Engine => Host.Engine;
    public Scene Scene => Host.Scene;

    public Probe Probe(Scene scene, string name, SceneObject? parent = null, bool logSteps = false)
    {
        var probe = scene.Create(name, parent).AddComponent<Probe>();
        probe.Events = Events;
        probe.Id = name;
        probe.LogSteps = logSteps;
        return probe;
    }

    /// <summary>A probe with a panel: something the pointer can press.</summary>
    public Probe Pad(Scene scene, string name, Vector2 at, Vector2 size)
    {
        var probe = Probe(scene, name);
        probe.Owner.LocalPosition = new Vector3(at, 0);
        probe.Owner.AddComponent<Panel>().Size = size;
        return probe;
    }

    /// <summary>A box with a body and a collider, 50 x 50 units unless told.</summary>
    public Probe Box(Scene scene, string name, Vector2 at, BodyKind kind = BodyKind.Dynamic, Vector2? size = null)
    {
        var probe = Probe(scene, name);
        probe.Owner.LocalPosition = new Vector3(at, 0);
        probe.Owner.AddComponent<RigidBody>().Kind = kind;
        probe.Owner.AddComponent<BoxCollider>().Size = size ?? new Vector2(50, 50);
        return probe;
    }

    /// <summary>The faults the guard has logged so far.</summary>
    public IReadOnlyList<Fault> Faults => Host.Log.Faults;
}
