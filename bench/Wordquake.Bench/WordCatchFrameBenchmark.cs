using Wordquake.Game.Shared;

namespace Wordquake.Bench;

/// <summary>A frame of Word Catch with every letter falling, beside the physics alone.</summary>
public class WordCatchFrameBenchmark : FallingLetterFrameBenchmark
{
    protected override string Scene => SceneNames.FallingWords;
}
