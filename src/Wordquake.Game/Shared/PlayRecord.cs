using Wordquake.Platform.Core;
using Wordquake.Platform.Storage;

namespace Wordquake.Game.Shared;

/// <summary>
/// The history's record of one game being played: its start is marked when the game starts, and the record is
/// appended once, at the game-over moment, however many frames the game-over lasts. A game left before then
/// leaves no record. A refused append is logged and never stops the game.
/// </summary>
/// <param name="game">The history's name of the game (see <see cref="Wordquake.Game.Catalog.GameEntry.HistoryName"/>).</param>
/// <param name="what">What is saved, as the log line names it.</param>
public sealed class PlayRecord(string game, string what)
{
    private readonly SaveGuard _save = new(what);
    private double _startedAt;

    public bool Appended { get; private set; }

    public void Start(Engine engine)
    {
        _startedAt = engine.Time.Elapsed;
        Appended = false;
    }

    /// <summary>
    /// Appends the record once; <paramref name="clockSeconds"/>, from a game that runs a clock of its own, is
    /// the time played, else the frame time since the start is.
    /// </summary>
    public void Append(Engine engine, float score, int words = 0, string longestWord = "", float? clockSeconds = null, DailyMark? daily = null)
    {
        if (Appended)
        {
            return;
        }
        Appended = true;
        var seconds = clockSeconds ?? (float)(engine.Time.Elapsed - _startedAt);
        _save.Append(engine, new GameRecord(game, score, engine.WallClock, seconds, words, longestWord, daily));
    }
}
