namespace Wordquake.Game.Shared;

/// <summary>The values of the saved "what": which game produced the saved score.</summary>
public static class GameKinds
{
    public const float LetterDrop = 1f;

    /// <summary>Word Maker, and the falling-word game, which files its results with it.</summary>
    public const float WordMaker = 2f;
}
