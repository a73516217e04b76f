using Wordquake.Game.Catalog;
using Wordquake.Platform.Core;
using Wordquake.Platform.Storage;

namespace Wordquake.Game.Daily;

/// <summary>The day's results of the daily game as the history holds them, one a date; none while it cannot be read.</summary>
public static class DailyResults
{
    public static IReadOnlyList<GameRecord> Read(Engine engine)
    {
        try
        {
            return engine.History.DailyResults(GameCatalog.WordMaker.HistoryName);
        }
        catch (Exception e)
        {
            engine.Log.Write($"the daily results could not be read: {e.GetType().Name}: {e.Message}");
            return [];
        }
    }

    /// <summary>The result of <paramref name="date"/>, if it has one.</summary>
    public static GameRecord? Of(Engine engine, DateOnly date) => Read(engine).FirstOrDefault(r => r.Daily!.Date == date);
}
