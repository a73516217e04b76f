using Wordquake.Platform.Storage;

namespace Wordquake.Platform.Hosting;

/// <summary>A history that counts, by game, the records this run appended, for a soak's report; the rest is the history's own.</summary>
public sealed class CountedHistory(IGameHistory history) : IGameHistory
{
    private readonly SortedDictionary<string, int> _appended = new(StringComparer.Ordinal);

    /// <summary>The records appended, by the game's history name.</summary>
    public IReadOnlyDictionary<string, int> Appended => _appended;

    public void Append(GameRecord record)
    {
        history.Append(record);
        _appended[record.Game] = _appended.GetValueOrDefault(record.Game) + 1;
    }

    public GameStanding Standing(string game, int recent) => history.Standing(game, recent);

    public IReadOnlyList<GameRecord> List(string? game, int limit) => history.List(game, limit);

    public IReadOnlyList<GameRecord> DailyResults(string game) => history.DailyResults(game);

    public GameRecord? DailyResult(string game, DateOnly date) => history.DailyResult(game, date);

    public Task<IReadOnlyList<GameRecord>> DailyResultsSoon(string game) => history.DailyResultsSoon(game);

    public IEnumerable<GameRecord> Each() => history.Each();

    public void Clear() => history.Clear();
}
