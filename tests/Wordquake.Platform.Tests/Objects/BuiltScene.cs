using Wordquake.Platform.Scenes;

namespace Wordquake.Platform.Tests.Objects;

/// <summary>A scene whose objects the test builds.</summary>
public sealed class BuiltScene(string name, Action<Scene> build) : ISceneBuilder
{
    public string Name { get; } = name;

    public void Build(Scene scene) => build(scene);
}
