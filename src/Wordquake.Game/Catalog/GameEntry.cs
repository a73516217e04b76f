using Wordquake.Platform.Core;

namespace Wordquake.Game.Catalog;

/// <summary>Everything that names one game, for the scenes, the menu, the history and the command line.</summary>
public sealed record GameEntry
{
    /// <summary>The name its scene loads by.</summary>
    public required string Scene { get; init; }

    /// <summary>What builds its scene, under <see cref="Scene"/>.</summary>
    public required ISceneBuilder Builder { get; init; }

    /// <summary>The command line's name for it, which says what the game is.</summary>
    public required string Alias { get; init; }

    /// <summary>The name the history files its records under.</summary>
    public required string HistoryName { get; init; }

    /// <summary>What builds the scene of the game on the day's board, for a game that has one; null otherwise.</summary>
    public ISceneBuilder? DailyBuilder { get; init; }

    /// <summary>The name the player reads.</summary>
    public required string Title { get; init; }

    /// <summary>The saved "what" of its results: the kind the menu reads a finished game as.</summary>
    public required float ResultKind { get; init; }

    /// <summary>The best its results count toward.</summary>
    public required GameBest Best { get; init; }

    /// <summary>Whether its records carry words, so the Progress panel shows the longest one.</summary>
    public required bool WordGame { get; init; }

    /// <summary>The name of its panel on the menu.</summary>
    public required string PanelName { get; init; }

    /// <summary>
    /// The name of its How to Play page, for the two games the How to Play panel explains; null for a game whose
    /// rules its own menu panel shows in place of <see cref="About"/>.
    /// </summary>
    public required string? InfoPageName { get; init; }

    /// <summary>The lines of its menu panel that say what the game is about.</summary>
    public required IReadOnlyList<string> About { get; init; }

    /// <summary>The lines of its rules, on its How to Play page or its own panel; an empty line leaves a gap.</summary>
    public required IReadOnlyList<string> HowToPlay { get; init; }

    /// <summary>The lines its menu panel shows: the rules when no How to Play page has them, else what it is about.</summary>
    public IReadOnlyList<string> PanelLines => InfoPageName is null ? HowToPlay : About;

    /// <summary>The name of its button on the menu's home panel: its title without spaces.</summary>
    public string ButtonName => Title.Replace(" ", "", StringComparison.Ordinal);
}
