namespace Wordquake.Platform.Storage;

/// <summary>
/// Every finished game, one record each, in the order they ended. A record is durable when
/// <see cref="Append"/> returns.
/// </summary>
public interface IGameHistory
{
    void Append(GameRecord record);

    /// <summary>The last <paramref name="recent"/> scores of a game, oldest first, and the figures of all its games.</summary>
    GameStanding Standing(string game, int recent);

    /// <summary>The last <paramref name="limit"/> records, oldest first; of one game when <paramref name="game"/> is given.</summary>
    IReadOnlyList<GameRecord> List(string? game, int limit);

    /// <summary>
    /// A game's result of each date it was played on that date's board, oldest date first: the first record of
    /// the date that is not practice, so a result saved twice (two copies running) counts once.
    /// </summary>
    IReadOnlyList<GameRecord> DailyResults(string game);

    /// <summary>
    /// Every record, oldest first, read as the caller goes on, so that a long history is never held whole; the
    /// caller ends the reading before anything else uses the history.
    /// </summary>
    IEnumerable<GameRecord> Each() => List(null, int.MaxValue);

    /// <summary>Deletes every record.</summary>
    void Clear();
}
