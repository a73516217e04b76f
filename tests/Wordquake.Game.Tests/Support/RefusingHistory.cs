using Wordquake.Platform.Storage;

namespace Wordquake.Game.Tests.Support;

/// <summary>A history whose file has gone bad under the game: every call throws, as SQLite's would.</summary>
public sealed class RefusingHistory : IGameHistory
{
    public int Appends { get; private set; }

    public void Append(GameRecord record)
    {
        Appends++;
        throw Refused();
    }

    public GameStanding Standing(string game, int recent) => throw Refused();

    public IReadOnlyList<GameRecord> List(string? game, int limit) => throw Refused();

    public IReadOnlyList<GameRecord> DailyResults(string game) => throw Refused();

    public void Clear() => throw Refused();

    private static IOException Refused() => new("disk I/O error");
}
