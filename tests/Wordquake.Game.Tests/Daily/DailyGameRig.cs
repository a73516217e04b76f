using Wordquake.Platform.Hosting;

namespace Wordquake.Game.Tests.Daily;

internal static class DailyGameRig
{
    /// <summary>The board's letters row by row, read from the tiles shown under the board.</summary>
    public static string Board(TestDriver host) => new([.. host.Find("drop").Children
        .Where(t => t.ActiveSelf)
        .OrderByDescending(t => t.LocalPosition.Y).ThenBy(t => t.LocalPosition.X)
        .Select(t => t.Tag[0])]);
}
