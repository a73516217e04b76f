/*
 * Holds the fixed description of each game and the personal bests, and checks that they fit
 * together before a catalog exists. The static entries are built first, then Standard passes them
 * through the public constructor, which throws on a mismatched scene or an unlisted best. With
 * goes through that same constructor, so an added game meets the same checks and the catalog it
 * was called on stays as it was. Static properties initialize in textual order, so the bests, the
 * entries and Standard depend on their places in the class.
 */
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;

namespace Wordquake.Game.Catalog;

/// <summary>
/// The games, one entry each, in the order the menu and the Progress panel show them. The hosts use
/// <see cref="Standard"/>; a catalog with another game is built with <see cref="With"/>.
/// </summary>
public sealed class GameCatalog
{
    /// <summary>
    /// The names cross: the Word Maker best is saved under PbWord but shown by PBscoreA, while the
    /// Letter Drop best is saved under PbScore and shown by pbWordA. Pair them by these lines, not
    /// by how they sound.
    /// </summary>
    public static GameBest WordMakerBest { get; } = new(SavedKeys.PbWord, "PB WORD MAKER: ", "PBscoreA");
    public static GameBest LetterDropBest { get; } = new(SavedKeys.PbScore, "PB LETTER DROP: ", "pbWordA");

    /// <summary>The bests the menu's card shows, top down; every game counts toward one of them.</summary>
    public static IReadOnlyList<GameBest> Bests { get; } = [WordMakerBest, LetterDropBest];

    /// <summary>
    /// Each of these names serves as both Alias and HistoryName, so changing one renames the
    /// command line's game and also the name its history records are matched by.
    /// </summary>
    private const string LetterDropName = "letter-drop";
    private const string WordMakerName = "word-maker";
    private const string WordCatchName = "word-catch";

    public static GameEntry LetterDrop { get; } = new()
    {
        Scene = SceneNames.LetterDrop,
        Builder = new LetterDropScene(),
        Alias = LetterDropName,
        HistoryName = LetterDropName,
        Title = "Letter Drop",
        ResultKind = 1f,
        Best = LetterDropBest,
        WordGame = false,
        PanelName = "dropper",
        InfoPageName = "drop",
        About = ["Catch the falling letters", "before they reach the floor.", "You have five lives."],
        HowToPlay =
        [
            "Letters fall one at a time.",
            "Score one before it lands:",
            "click or tap it, or its key",
            "below, or type its letter.",
            "",
            "A letter that reaches the red",
            "floor costs one of five lives",
            "and clears every letter away.",
            "",
            "After 20, 60 and 120 seconds",
            "they come faster and fall harder.",
            "Escape pauses the game.",
        ],
    };

    /// <summary>
    /// The daily results are read by this entry's HistoryName. Word Catch copies ResultKind from
    /// here, so this property must stay above it.
    /// </summary>
    public static GameEntry WordMaker { get; } = new()
    {
        Scene = SceneNames.WordMaker,
        Builder = new WordMakerScene(),
        DailyBuilder = new WordMakerScene(daily: true),
        Alias = WordMakerName,
        HistoryName = WordMakerName,
        Title = "Word Maker",
        ResultKind = 2f,
        Best = WordMakerBest,
        WordGame = true,
        PanelName = "wordWord",
        InfoPageName = "boggle",
        About = ["Spell words on a 4 x 4 board", "before the clock runs out.", "Every letter scores."],
        HowToPlay =
        [
            "Spell words from the 16 tiles:",
            "click a tile or type its letter,",
            "each tile once in a word, three",
            "letters or more. Enter submits;",
            "Backspace takes a letter back.",
            "",
            "A new word scores the points in",
            "its tiles' corners: YES! A word",
            "found before is USED!, any other",
            "NO! Shuffle deals a new board;",
            "found words stay found.",
            "The clock gives you 90 seconds.",
        ],
    };

    /// <summary>Word Catch files its results as Word Maker results, so they count for the Word Maker best; its history is its own.</summary>
    public static GameEntry WordCatch { get; } = new()
    {
        Scene = SceneNames.FallingWords,
        Builder = new FallingWordsScene(),
        Alias = WordCatchName,
        HistoryName = WordCatchName,
        Title = "Word Catch",
        ResultKind = WordMaker.ResultKind,
        Best = WordMakerBest,
        WordGame = true,
        PanelName = "wordCatch",
        InfoPageName = null,
        About = ["Catch falling letters, spell words.", "Longer words score more.", "Scores count for the Word Maker best."],
        HowToPlay =
        [
            "Press or type falling letters",
            "to spell a word, then Check it.",
            "",
            "Points: 2 letters 1, 3 letters 3,",
            "4 letters 5, 5 letters 7,",
            "6 letters 10, 7 letters 15.",
            "",
            "A word not in the list, or a letter",
            "that reaches the floor, costs a life.",
            "",
            "Scores count as Word Maker",
            "scores, for the Word Maker best.",
        ],
    };

    /// <summary>
    /// Must stay below Bests and the three entries: the constructor reads Bests, which would still
    /// be null if this initializer ran earlier.
    /// </summary>
    public static GameCatalog Standard { get; } = new([LetterDrop, WordMaker, WordCatch]);

    public GameCatalog(IReadOnlyList<GameEntry> games)
    {
        // Stops at the first game that fails; an empty list passes.
        foreach (var game in games)
        {
            if (game.Builder.Name != game.Scene)
            {
                // When this is thrown while Standard is being built, callers see it wrapped in a
                // TypeInitializationException.
                throw new ArgumentException($"{game.Title}'s builder builds \"{game.Builder.Name}\", not its scene \"{game.Scene}\"", nameof(games));
            }
            // GameBest is a record, so Contains compares values: a separate instance with equal
            // members is accepted.
            if (!Bests.Contains(game.Best))
            {
                throw new ArgumentException($"{game.Title} counts toward a best the menu does not show: {game.Best.Key.Name}", nameof(games));
            }
        }
        // Keeps the caller's list itself, not a copy, so the checks hold only while that list is
        // left unchanged.
        Games = games;
    }

    /// <summary>
    /// Order also matters to BestOfKind, which takes the first match. In Standard, kind 2 matches
    /// Word Maker before Word Catch, and both give WordMakerBest; kind 3 matches nothing and gives
    /// null.
    /// </summary>
    public IReadOnlyList<GameEntry> Games { get; }

    /// <summary>This catalog with one more game, after the others.</summary>
    public GameCatalog With(GameEntry game) => new([.. Games, game]);

    /// <summary>The best a result of this kind counts toward, if any game files results of that kind.</summary>
    public GameBest? BestOfKind(float resultKind) => Games.FirstOrDefault(game => game.ResultKind == resultKind)?.Best;
}
