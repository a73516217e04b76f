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
    /// A game's result of one date's board, as <see cref="DailyResults"/> has it, or none. A file's history reads
    /// back from its newest record only as far as the records that ended before the date began anywhere on
    /// Earth, so the cost is the games played since that date, not the whole history.
    /// </summary>
    GameRecord? DailyResult(string game, DateOnly date) => DailyResults(game).FirstOrDefault(r => r.Daily!.Date == date);

    /// <summary>
    /// <see cref="DailyResults"/> without the caller's thread waiting on them: a file's history reads them on a
    /// worker over a read-only connection of its own, since every date is a scan of the game's records.
    /// </summary>
    Task<IReadOnlyList<GameRecord>> DailyResultsSoon(string game) => Task.FromResult(DailyResults(game));

    /// <summary>
    /// Every record, oldest first, read as the caller goes on, so that a long history is never held whole; the
    /// caller ends the reading before anything else uses the history.
    /// </summary>
    IEnumerable<GameRecord> Each() => List(null, int.MaxValue);

    /// <summary>Deletes every record.</summary>
    void Clear();
}
