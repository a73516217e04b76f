namespace Wordquake.Game.Daily;

/// <summary>
/// The daily streaks of a player's results: the current one, the consecutive dates with a result that end today
/// (or yesterday, while today is not yet played), and the best one. Each date counts once, however many results
/// it holds; a date after today (a clock set back) never counts toward the current streak.
/// </summary>
public readonly record struct DailyStreak(int Current, int Best)
{
    public static DailyStreak Of(IEnumerable<DateOnly> results, DateOnly today)
    {
        var dates = results.Distinct().Order().ToList();
        var best = 0;
        var run = 0;
        for (var i = 0; i < dates.Count; i++)
        {
            run = i > 0 && dates[i - 1].AddDays(1) == dates[i] ? run + 1 : 1;
            best = Math.Max(best, run);
        }

        var played = dates.ToHashSet();
        var day = played.Contains(today) ? today : today.AddDays(-1);
        var current = 0;
        while (played.Contains(day))
        {
            current++;
            day = day.AddDays(-1);
        }
        return new DailyStreak(current, best);
    }
}
