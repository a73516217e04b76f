using Wordquake.Game.Daily;

namespace Wordquake.Desktop.Cli;

/// <summary>The date a player names for a daily board: yyyy-mm-dd, not after today; none given means today.</summary>
internal static class DailyDateChoice
{
    /// <summary>The date, or the one line that says why it is refused.</summary>
    public static (DateOnly Date, string? Problem) Of(string? text, TimeProvider clock)
    {
        var today = DailyDate.Of(clock.GetLocalNow());
        if (text is null)
        {
            return (today, null);
        }
        if (!DailyDate.TryParse(text, out var date))
        {
            return (today, $"\"{text}\" is not a date: a daily board's date is written yyyy-mm-dd, such as {DailyDate.Text(today)}.");
        }
        if (date > today)
        {
            return (today, $"{text} is after today ({DailyDate.Text(today)}): its board is not dealt yet.");
        }
        return (date, null);
    }
}
