using Wordquake.Platform.Core;

namespace Wordquake.Game.Tests.WordMaker;

/// <summary>A menu scene with nothing in it, so tests can see Word Maker load it.</summary>
internal sealed class StubMenu : ISceneBuilder
{
    public string Name => "test";

    public void Build(Scene scene) => scene.Create("StubMenu");
}
