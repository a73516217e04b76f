/*
 * Reads a window size from text such as "540x960", holding each side to a fixed range, and writes
 * it back in the same form.
 */
using System.Globalization;

namespace Wordquake.Desktop.Cli;

/// <summary>A window size in pixels, written "WxH" on the command line.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public const int Min = 100;
    public const int Max = 10000;

    public static readonly WindowSize Default = new(540, 960);

    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits only, so "+540x960" and "540 x960" fail, as does "540x",
        // whose second part is empty. Both bounds are allowed: 100x10000 passes, 99x960 does not.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width is < Min or > Max || height is < Min or > Max)
        {
            return false;
        }
        size = new WindowSize(width, height);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
