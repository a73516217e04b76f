/*
 * Passes calls through to an in-memory history, except that DailyResultsSoon hands out one shared
 * task that stays pending until Release.
 */
using Wordquake.Platform.Storage;

namespace Wordquake.Game.Tests.Support;

/// <summary>A history whose daily results, read on a worker, arrive only when the test lets them go.</summary>
public sealed class HeldDailyHistory : IGameHistory
{
    private readonly MemoryGameHistory _inner = new();
    private readonly TaskCompletionSource<IReadOnlyList<GameRecord>> _daily = new();

    /// <summary>
    /// Reads the results now, so records appended while the task was pending are included; a second
    /// call would throw, as a task completes only once.
    /// </summary>
    public void Release() => _daily.SetResult(_inner.DailyResults("word-maker"));

    public void Append(GameRecord record) => _inner.Append(record);

    public GameStanding Standing(string game, int recent) => _inner.Standing(game, recent);

    public IReadOnlyList<GameRecord> List(string? game, int limit) => _inner.List(game, limit);

    public IReadOnlyList<GameRecord> DailyResults(string game) => _inner.DailyResults(game);

    public Task<IReadOnlyList<GameRecord>> DailyResultsSoon(string game) => _daily.Task;

    public void Clear() => _inner.Clear();
}
