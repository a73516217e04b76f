namespace Wordquake.Game.Shared;

/// <summary>
/// The names by which scenes are loaded, the design's own. A game's entry in the game catalog carries its
/// scene's name with everything else that names the game.
/// </summary>
public static class SceneNames
{
    public const string Menu = "test";
    public const string LetterDrop = "buildCode";
    public const string WordMaker = "wordgame";

    /// <summary>Word Maker on the day's board.</summary>
    public const string DailyWordMaker = "wordgameDaily";

    /// <summary>The falling-word game, Word Catch.</summary>
    public const string FallingWords = "fallingWords";

    /// <summary>The word-list diagnostics: opened only from the command line.</summary>
    public const string WordCheck = "wordCheck";
}
