using Wordquake.Game.Catalog;
using Wordquake.Platform.Core;
using Wordquake.Platform.Storage;

namespace Wordquake.Game.Daily;

/// <summary>The day's results of the daily game as the history holds them, one a date; none while it cannot be read.</summary>
public static class DailyResults
{
    public static IReadOnlyList<GameRecord> Read(Engine engine) => Guarded(engine, history => history.DailyResults(GameCatalog.WordMaker.HistoryName), []);

    /// <summary>The result of <paramref name="date"/>, if it has one; read without going through the whole history.</summary>
    public static GameRecord? Of(Engine engine, DateOnly date) => Guarded(engine, history => history.DailyResult(GameCatalog.WordMaker.HistoryName, date), null);

    /// <summary>The results as <see cref="Read"/> gives them, read on a worker where the history can.</summary>
    public static Task<IReadOnlyList<GameRecord>> ReadSoon(Engine engine) =>
        Guarded(engine, history => history.DailyResultsSoon(GameCatalog.WordMaker.HistoryName), Task.FromResult<IReadOnlyList<GameRecord>>([]));

    /// <summary>What a finished <see cref="ReadSoon"/> read: none, logged, when the reading failed.</summary>
    public static IReadOnlyList<GameRecord> Finished(Engine engine, Task<IReadOnlyList<GameRecord>> read) =>
        Guarded(engine, _ => read.GetAwaiter().GetResult(), []);

    private static T Guarded<T>(Engine engine, Func<IGameHistory, T> read, T unread)
    {
        try
        {
            return read(engine.History);
        }
        catch (Exception e)
        {
            engine.Log.Write($"the daily results could not be read: {e.GetType().Name}: {e.Message}");
            return unread;
        }
    }
}
