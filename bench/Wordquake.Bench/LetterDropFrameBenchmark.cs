using Wordquake.Game.Shared;

namespace Wordquake.Bench;

/// <summary>A frame of Letter Drop with every letter falling, beside the physics alone.</summary>
public class LetterDropFrameBenchmark : FallingLetterFrameBenchmark
{
    protected override string Scene => SceneNames.LetterDrop;
}
