namespace Wordquake.Platform.Storage;

/// <summary>
/// A game played on a day's board: the board's date, and whether it was practice (a board played again, or on
/// another day) rather than that date's result.
/// </summary>
public sealed record DailyMark(DateOnly Date, bool Practice);
