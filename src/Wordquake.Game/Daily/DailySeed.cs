using System.Text;

namespace Wordquake.Game.Daily;

/// <summary>
/// The seed of a date's board: FNV-1a (64 bits) over the date's text, yyyy-mm-dd. Written out here, so it never
/// changes with the runtime, as a string's own hash code does between runs.
/// </summary>
public static class DailySeed
{
    private const ulong OffsetBasis = 0xCBF29CE484222325;
    private const ulong Prime = 0x100000001B3;

    public static ulong Of(DateOnly date)
    {
        var hash = OffsetBasis;
        foreach (var b in Encoding.ASCII.GetBytes(DailyDate.Text(date)))
        {
            hash ^= b;
            hash *= Prime;
        }
        return hash;
    }
}
