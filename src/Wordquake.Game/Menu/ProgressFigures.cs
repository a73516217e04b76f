using System.Globalization;
using Wordquake.Platform.Storage;

namespace Wordquake.Game.Menu;

/// <summary>The lines of figures under a game's chart on the Progress panel, from what the history says of it.</summary>
public static class ProgressFigures
{
    public const int RecentGames = 10;

    public const string NoGames = "No games yet";

    /// <summary>
    /// The averages of the last ten games (or of as many as there are) and of all, and the number of games;
    /// then the best and, for a word game, the longest word ever found.
    /// </summary>
    public static (string Averages, string Bests) Of(GameStanding standing, bool wordGame)
    {
        if (standing.Games == 0)
        {
            return (NoGames, "");
        }
        var recent = standing.Recent.Skip(Math.Max(0, standing.Recent.Count - RecentGames)).ToList();
        var games = standing.Games == 1 ? "1 game" : $"{standing.Games} games";
        var averages = $"Last {recent.Count}: {Number(recent.Average())}   All: {Number(standing.Average)}   {games}";
        var best = $"Best: {Number(standing.Best)}";
        var bests = wordGame ? $"{best}   Longest word: {(standing.LongestWord.Length > 0 ? standing.LongestWord : "none yet")}" : best;
        return (averages, bests);
    }

    private static string Number(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
