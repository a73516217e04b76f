using Wordquake.Game.Daily;

namespace Wordquake.Game.Tests.Daily;

public sealed class DailyStreakTests
{
    public static TheoryData<string, string, int, int> Streaks => new()
    {
        // results, today, current, best
        { "", "2027-01-02", 0, 0 },
        { "2026-12-30 2026-12-31 2027-01-01 2027-01-02", "2027-01-02", 4, 4 },
        // Today not yet played does not break the streak; a day missed does.
        { "2026-12-31 2027-01-01", "2027-01-02", 2, 2 },
        { "2026-12-30 2026-12-31", "2027-01-02", 0, 2 },
        // A gap: the current streak starts after it, the best stays.
        { "2026-12-20 2026-12-21 2026-12-22 2027-01-01 2027-01-02", "2027-01-02", 2, 3 },
        // Across a year boundary and a leap day.
        { "2027-12-31 2028-01-01", "2028-01-01", 2, 2 },
        { "2028-02-28 2028-02-29 2028-03-01", "2028-03-01", 3, 3 },
        // A clock set back: the date played twice counts once, dates after today count for no current streak.
        { "2027-01-01 2027-01-02 2027-01-02 2027-01-03", "2027-01-02", 2, 3 },
    };

    [Theory]
    [MemberData(nameof(Streaks))]
    public void The_streak_counts_consecutive_dates_with_a_result(string results, string today, int current, int best)
    {
        var dates = results.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Date);

        Assert.Equal(new DailyStreak(current, best), DailyStreak.Of(dates, Date(today)));
    }

    private static DateOnly Date(string text) => DateOnly.ParseExact(text, DailyDate.Format, System.Globalization.CultureInfo.InvariantCulture);
}
