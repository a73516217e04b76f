using Wordquake.Platform.Core;

namespace Wordquake.Platform.Tests.Fixture;

/// <summary>A scene whose objects a test builds with a delegate.</summary>
public sealed class TestScene(string name, Action<Scene> build) : ISceneBuilder
{
    public string Name { get; } = name;

    public void Build(Scene scene) => build(scene);
}
