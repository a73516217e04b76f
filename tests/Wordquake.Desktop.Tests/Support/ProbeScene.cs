using Wordquake.Platform.Core;

namespace Wordquake.Desktop.Tests.Support;

/// <summary>A stand-in scene for the command-line tests: one object whose component logs what the game sees.</summary>
internal sealed class ProbeScene(string name) : ISceneBuilder
{
    public string Name => name;

    public void Build(Scene scene) => scene.Create("Probe").AddComponent<GameIdProbe>();
}
