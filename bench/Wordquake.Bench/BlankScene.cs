using Wordquake.Platform.Core;

namespace Wordquake.Bench;

/// <summary>A scene with no objects: the engine's own cost of a frame, as a baseline.</summary>
public sealed class BlankScene : ISceneBuilder
{
    public string Name => "blank";

    public void Build(Scene scene)
    {
    }
}
