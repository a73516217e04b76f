namespace Wordquake.Platform.Storage;

/// <summary>
/// One finished game: which game (a short name of the game's own, such as "letter-drop"), its score, when it
/// ended, how many seconds it was played, and for word games the number of words and the longest word (0 and ""
/// for the others); a game of a day's board carries its <see cref="DailyMark"/>.
/// </summary>
public sealed record GameRecord(string Game, float Score, DateTimeOffset EndedAt, float Seconds, int Words, string LongestWord, DailyMark? Daily = null);
