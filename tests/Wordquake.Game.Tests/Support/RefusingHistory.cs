using Wordquake.Platform.Storage;

namespace Wordquake.Game.Tests.Support;

/// <summary>A history whose file has gone bad under the game: every call throws, as SQLite's would.</summary>
public sealed class RefusingHistory : IGameHistory
{
    public int Calls { get; private set; }

    public void Append(GameRecord record) => throw Refused();

    public GameStanding Standing(string game, int recent) => throw Refused();

    public IReadOnlyList<GameRecord> List(string? game, int limit) => throw Refused();

    public IReadOnlyList<GameRecord> DailyResults(string game) => throw Refused();

    public void Clear() => throw Refused();

    private IOException Refused()
    {
        Calls++;
        return new IOException("disk I/O error");
    }
}
