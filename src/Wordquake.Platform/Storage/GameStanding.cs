namespace Wordquake.Platform.Storage;

/// <summary>
/// What the history says of one game: its last scores, oldest first, and the figures of all its games.
/// </summary>
public sealed record GameStanding(IReadOnlyList<float> Recent, int Games, double Total, float Best, string LongestWord)
{
    public static readonly GameStanding None = new([], 0, 0, 0, "");

    /// <summary>The average score of all games; 0 with none.</summary>
    public double Average => Games == 0 ? 0 : Total / Games;
}
