using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Wordquake.Platform.Storage;

/// <summary>
/// The rules a game's record keeps, held to when a record is appended and again when a row is read: a row
/// written by hand or by a wrong clock may hold anything, and one such row must not make the whole history
/// unreadable.
/// </summary>
internal static class HistoryRow
{
    /// <summary>No game runs for a day: its clock stops while it is paused.</summary>
    public const float LongestGameSeconds = 24 * 60 * 60;

    private const string EndedFormat = "O";
    private const string DateFormat = "yyyy-MM-dd";

    /// <summary>Why <paramref name="record"/> cannot be kept; null when it can.</summary>
    public static string? Problem(GameRecord record) =>
        record.Game.Length == 0 ? "it names no game"
        : !float.IsFinite(record.Score) ? Shown($"its score {record.Score} is not a finite number")
        : !(record.Seconds is >= 0 and <= LongestGameSeconds) ? Shown($"its seconds {record.Seconds} are not within a game's length of 0 to {LongestGameSeconds}")
        : record.Words < 0 ? Shown($"its word count {record.Words} is below 0")
        : null;

    /// <summary>Throws <see cref="ArgumentException"/> for a record that <see cref="Problem"/> refuses.</summary>
    public static void Check(GameRecord record)
    {
        if (Problem(record) is { } problem)
        {
            throw new ArgumentException($"the game's record cannot be kept: {problem}", nameof(record));
        }
    }

    /// <summary>The end time as a row keeps it: the time of day with its offset, exactly.</summary>
    public static string Ended(GameRecord record) => record.EndedAt.ToString(EndedFormat, CultureInfo.InvariantCulture);

    /// <summary>The daily column of a row: the board's date, or no value for a game of no day's board.</summary>
    public static object DailyDate(GameRecord record) =>
        record.Daily is { } mark ? mark.Date.ToString(DateFormat, CultureInfo.InvariantCulture) : DBNull.Value;

    /// <summary>The record of a row whose columns 1 to 8 are game, score, ended, seconds, words, longest, daily and practice.</summary>
    public static bool TryRead(SqliteDataReader reader, out GameRecord record, out string problem)
    {
        var (read, why) = Read(reader);
        why ??= Problem(read!);
        record = read!;
        problem = why ?? "";
        return why is null;
    }

    private static (GameRecord? Record, string? Problem) Read(SqliteDataReader reader)
    {
        if ((reader.GetValue(1), reader.GetValue(6)) is not (string game, string longest))
        {
            return (null, "its game or its longest word is not text");
        }
        if (Real(reader.GetValue(2)) is not { } score)
        {
            return (null, "its score is not a number");
        }
        if (reader.GetValue(3) is not string text
            || !DateTimeOffset.TryParseExact(text, EndedFormat, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var ended))
        {
            return (null, "its end time is not a time of the calendar");
        }
        if (Real(reader.GetValue(4)) is not { } seconds)
        {
            return (null, "its seconds are not a number");
        }
        if (reader.GetValue(5) is not long words || words is < int.MinValue or > int.MaxValue)
        {
            return (null, "its word count is not a whole number within range");
        }
        if (!TryDaily(reader.GetValue(7), reader.GetValue(8), out var daily))
        {
            return (null, "its daily mark is not a date of the calendar with a practice flag of 0 or 1");
        }
        return (new GameRecord(game, score, ended, seconds, (int)words, longest, daily), null);
    }

    private static bool TryDaily(object date, object practice, out DailyMark? daily)
    {
        daily = null;
        if (date is DBNull)
        {
            return true;
        }
        if (date is string text && practice is long flag and (0 or 1)
            && DateOnly.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
        {
            daily = new DailyMark(day, flag == 1);
            return true;
        }
        return false;
    }

    private static float? Real(object stored) => stored switch
    {
        double real => (float)real,
        long whole => whole,
        _ => null,
    };

    private static string Shown(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
