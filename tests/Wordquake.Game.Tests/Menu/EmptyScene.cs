using Wordquake.Platform.Core;

namespace Wordquake.Game.Tests.Menu;

/// <summary>Stands in for a game scene, so a test sees which scene the menu loaded.</summary>
public sealed class EmptyScene(string name) : ISceneBuilder
{
    public string Name { get; } = name;

    public void Build(Scene scene)
    {
    }
}
