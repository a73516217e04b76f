namespace Wordquake.Game.Shared;

/// <summary>The names by which scenes are loaded, and the names a player may use for them on the command line.</summary>
public static class SceneNames
{
    public const string Menu = "test";
    public const string LetterDrop = "buildCode";
    public const string WordMaker = "wordgame";

    /// <summary>The falling-word game, Word Catch: only the menu's own start loads it.</summary>
    public const string FallingWords = "fallingWords";

    /// <summary>The word-list diagnostics: opened only from the command line.</summary>
    public const string WordCheck = "wordCheck";

    /// <summary>The command line's names for the scenes, which say what each one is.</summary>
    public static IReadOnlyDictionary<string, string> PlayerNames { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["menu"] = Menu,
        ["letter-drop"] = LetterDrop,
        ["word-maker"] = WordMaker,
        ["word-catch"] = FallingWords,
    };

    /// <summary>The scene a command-line name stands for: a player's name, else the name itself.</summary>
    public static string Resolve(string name) => PlayerNames.GetValueOrDefault(name, name);
}
