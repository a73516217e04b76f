using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.UI;

/// <summary>
/// A line chart centred on its object: a base line, the values joined oldest to newest, a dot on each and a
/// larger one on the highest. It keeps the last <see cref="Capacity"/> values given; the points are worked
/// out when the values are set, so drawing allocates nothing.
/// </summary>
public sealed class LineChart : Component, IDrawable
{
    public const int Capacity = 30;

    private readonly Vector2[] _points = new Vector2[Capacity];
    private int _count;
    private int _best = -1;

    public Vector2 Size { get; set; } = new(400, 200);
    public Color LineColor { get; set; } = Color.White;
    public Color BaseColor { get; set; } = Color.White;
    public Color BestColor { get; set; } = Color.Green;
    public float Thickness { get; set; } = 3f;
    public float DotSize { get; set; } = 8f;

    /// <summary>The points as laid out, relative to the chart's centre, oldest first.</summary>
    public ReadOnlySpan<Vector2> Points => _points.AsSpan(0, _count);

    /// <summary>Which of <see cref="Points"/> is the highest value's; -1 with none.</summary>
    public int Best => _best;

    /// <summary>Shows the last <see cref="Capacity"/> of <paramref name="values"/>, oldest first.</summary>
    public void SetValues(IReadOnlyList<float> values)
    {
        _count = Math.Min(values.Count, Capacity);
        Span<float> kept = stackalloc float[Capacity];
        var skip = values.Count - _count;
        for (var i = 0; i < _count; i++)
        {
            kept[i] = values[skip + i];
        }
        _best = ChartGeometry.Layout(kept[.._count], Size, _points);
    }

    public void Draw(IRenderer renderer)
    {
        var centre = Owner.WorldPosition;
        var half = Size / 2f;
        renderer.DrawLine(centre + new Vector2(-half.X, -half.Y), centre + new Vector2(half.X, -half.Y), 2f, BaseColor);
        for (var i = 1; i < _count; i++)
        {
            renderer.DrawLine(centre + _points[i - 1], centre + _points[i], Thickness, LineColor);
        }
        var dot = new Vector2(DotSize);
        for (var i = 0; i < _count; i++)
        {
            var best = i == _best;
            renderer.FillRect(centre + _points[i], best ? dot * 2f : dot, 0f, best ? BestColor : LineColor, best ? DotSize : DotSize / 2f);
        }
    }
}
