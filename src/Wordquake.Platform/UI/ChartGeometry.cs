using System.Numerics;

namespace Wordquake.Platform.UI;

/// <summary>
/// Where a line chart's points lie in a box centred on the origin: evenly spaced left to right, the oldest
/// value on the left, and scaled so that the box's bottom is zero (or the lowest value when one is negative)
/// and its top is the highest value. Equal values lie on the bottom when they are zero, else on the top.
/// </summary>
public static class ChartGeometry
{
    /// <summary>
    /// Fills <paramref name="points"/> with one point per value and answers the index of the highest value (the
    /// last of equal highs, the newest), or -1 with no values.
    /// </summary>
    public static int Layout(ReadOnlySpan<float> values, Vector2 size, Span<Vector2> points)
    {
        if (values.Length == 0)
        {
            return -1;
        }
        var low = MathF.Min(0f, Min(values));
        var best = 0;
        for (var i = 1; i < values.Length; i++)
        {
            if (values[i] >= values[best])
            {
                best = i;
            }
        }
        var high = values[best];
        var half = size / 2f;
        for (var i = 0; i < values.Length; i++)
        {
            var x = values.Length == 1 ? 0f : -half.X + (size.X * i / (values.Length - 1));
            var share = high > low ? (values[i] - low) / (high - low) : 0f;
            points[i] = new Vector2(x, -half.Y + (share * size.Y));
        }
        return best;
    }

    private static float Min(ReadOnlySpan<float> values)
    {
        var min = values[0];
        foreach (var v in values)
        {
            min = MathF.Min(min, v);
        }
        return min;
    }
}
