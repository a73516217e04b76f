using Wordquake.Platform.Core;

namespace Wordquake.TestSupport;

/// <summary>
/// A stand-in scene: a name to load, and what the test builds in it; with nothing to build it stays empty,
/// so a test sees only that the scene was loaded.
/// </summary>
public sealed class StubScene(string name, Action<Scene>? build = null) : ISceneBuilder
{
    public string Name { get; } = name;

    public void Build(Scene scene) => build?.Invoke(scene);
}
