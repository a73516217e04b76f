namespace Wordquake.Game.Shared;

/// <summary>The names by which scenes are loaded.</summary>
public static class SceneNames
{
    public const string Menu = "test";
    public const string LetterDrop = "buildCode";
    public const string WordMaker = "wordgame";

    /// <summary>The word-list diagnostics: opened only from the command line.</summary>
    public const string WordCheck = "wordCheck";
}
