namespace Wordquake.Game.Shared;

/// <summary>The names by which scenes are loaded.</summary>
public static class SceneNames
{
    public const string Menu = "test";
    public const string LetterDrop = "buildCode";
    public const string WordMaker = "wordgame";

    /// <summary>The falling-word game, Word Catch: only the menu's own start loads it.</summary>
    public const string FallingWords = "fallingWords";
}
