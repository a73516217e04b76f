using System.Globalization;
using Wordquake.Platform.Core;

namespace Wordquake.Game.Daily;

/// <summary>The date of a daily board, written as yyyy-mm-dd wherever a player or a file reads it.</summary>
public static class DailyDate
{
    public const string Format = "yyyy-MM-dd";

    public static string Text(DateOnly date) => date.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Exactly yyyy-mm-dd, a date of the calendar: no other spelling, no time of day.</summary>
    public static bool TryParse(string? text, out DateOnly date) =>
        DateOnly.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    /// <summary>The local date of the engine's wall clock.</summary>
    public static DateOnly Today(Engine engine) => Of(engine.WallClock);

    /// <summary>The date as the clock's own place reads it.</summary>
    public static DateOnly Of(DateTimeOffset localTime) => DateOnly.FromDateTime(localTime.DateTime);
}
