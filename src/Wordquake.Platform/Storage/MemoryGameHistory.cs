/*
 * Keeps finished games in a list in the order they were appended, and answers each query by
 * scanning that list, so list order stands for age.
 */
namespace Wordquake.Platform.Storage;

/// <summary>A history kept only for this run: for tests, and when the data folder cannot be written.</summary>
public sealed class MemoryGameHistory : IGameHistory
{
    private readonly List<GameRecord> _records = [];

    public void Append(GameRecord record)
    {
        // Checked before the add, so a record that Check throws on never enters the list.
        HistoryRow.Check(record);
        _records.Add(record);
    }

    public GameStanding Standing(string game, int recent)
    {
        var games = _records.Where(r => r.Game == game).ToList();
        // Max throws on an empty sequence, so a game without records leaves here.
        if (games.Count == 0)
        {
            return GameStanding.None;
        }
        var longest = games.Select(r => r.LongestWord).Aggregate("", GameStandingRules.Longer);
        return new GameStanding(
            games.Skip(Math.Max(0, games.Count - recent)).Select(r => r.Score).ToList(),
            games.Count,
            games.Sum(r => (double)r.Score),
            games.Max(r => r.Score),
            longest);
    }

    public IReadOnlyList<GameRecord> List(string? game, int limit)
    {
        var chosen = _records.Where(r => game is null || r.Game == game).ToList();
        return chosen.Skip(Math.Max(0, chosen.Count - limit)).ToList();
    }

    public IReadOnlyList<GameRecord> DailyResults(string game) =>
        [.. _records.Where(r => r.Game == game && r.Daily is { Practice: false })
            .GroupBy(r => r.Daily!.Date)
            .Select(day => day.First())
            .OrderBy(r => r.Daily!.Date)];

    public void Clear() => _records.Clear();
}
