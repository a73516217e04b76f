/*
 * Checks the chart from two sides: as a component in a stepped test world, comparing its points
 * and the lines the renderer recorded, and through ChartGeometry.Layout directly. The box is
 * centred on the origin, so x runs from -145 to 145 and y from -50 to 50, with values scaled
 * against the highest one.
 */
using System.Numerics;
using Wordquake.Platform.Tests.Fixture;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Tests.UI;

/// <summary>Where the chart puts its points, and what it draws, for none, one, a full chart and one too many.</summary>
public sealed class LineChartTests
{
    /// <summary>
    /// Thirty points have 29 gaps, and 290 / 29 puts them exactly 10 apart.
    /// </summary>
    private static readonly Vector2 Box = new(290, 100);

    [Fact]
    public void No_values_give_no_points_and_only_the_base_line()
    {
        var (world, chart) = Chart([]);

        Assert.True(chart.Points.IsEmpty);
        Assert.Equal(-1, chart.Best);
        Assert.Equal([(new Vector2(-145, -50), new Vector2(145, -50))], world.Host.Renderer.LinesLastFrame);
    }

    [Fact]
    public void One_value_lies_at_the_top_in_the_middle()
    {
        var (world, chart) = Chart([6]);

        Assert.Equal([new Vector2(0, 50)], chart.Points.ToArray());
        Assert.Equal(0, chart.Best);
        Assert.Single(world.Host.Renderer.LinesLastFrame);
    }

    [Fact]
    public void Thirty_values_span_the_box_oldest_left_with_the_highest_at_the_top()
    {
        // Index 12 is the lone peak of 50; the others cycle through 0 to 4, so index 0 is 0 and
        // index 4 is 4.
        var values = Enumerable.Range(0, 30).Select(i => i == 12 ? 50f : i % 5).ToArray();

        var (world, chart) = Chart(values);

        var points = chart.Points.ToArray();
        Assert.Equal(30, points.Length);
        Assert.Equal(-145, points[0].X);
        Assert.Equal(145, points[29].X);
        Assert.Equal(10, points[1].X - points[0].X, 3);
        Assert.Equal(12, chart.Best);
        Assert.Equal(50, points[12].Y);
        Assert.Equal(-50, points[0].Y); // a score of 0 lies on the base line
        Assert.Equal(-50 + (4f / 50f * 100f), points[4].Y, 3);
        Assert.Equal(30, world.Host.Renderer.LinesLastFrame.Count); // the base line and 29 joins
        Assert.Equal((world.Host.Renderer.LinesLastFrame[1].From, world.Host.Renderer.LinesLastFrame[1].To), (points[0], points[1]));
    }

    [Fact]
    public void Of_thirty_one_values_the_oldest_is_left_out()
    {
        var values = Enumerable.Range(1, 31).Select(i => (float)i).ToArray();

        var (_, chart) = Chart(values);

        Assert.Equal(30, chart.Points.Length);
        // Dropping the 1 leaves 2 to 31, so the first point shows 2, at about -43.5.
        Assert.Equal(-50 + (2f / 31f * 100f), chart.Points[0].Y, 3);
        Assert.Equal(29, chart.Best);
    }

    /// <summary>
    /// All zeros must not divide by a zero maximum, and equal values give the last index as best.
    /// Unclamped, -10 against 10 would land at -150.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 0f }, -50f, 2)]
    [InlineData(new[] { 7f, 7f }, 50f, 1)]
    [InlineData(new[] { -10f, 10f }, -50f, 1)]
    public void Level_and_negative_values_stay_inside_the_box(float[] values, float firstY, int best)
    {
        Span<Vector2> points = stackalloc Vector2[values.Length];

        Assert.Equal(best, ChartGeometry.Layout(values, Box, points));
        Assert.Equal(firstY, points[0].Y);
        foreach (var p in points)
        {
            Assert.InRange(p.Y, -50, 50);
        }
    }

    [Fact]
    public void A_frame_of_the_chart_allocates_nothing()
    {
        var (world, _) = Chart(Enumerable.Range(0, 30).Select(i => (float)i).ToArray());
        // The first frames may allocate while things are set up, so they run before the count
        // begins.
        world.Host.Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.Step(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static (TestWorld World, LineChart Chart) Chart(float[] values)
    {
        LineChart? chart = null;
        var world = new TestWorld((_, scene) =>
        {
            chart = scene.Create("Chart").AddComponent<LineChart>();
            chart.Size = Box;
        });
        chart!.SetValues(values);
        // One step draws a frame with the new values, which LinesLastFrame then holds.
        world.Host.Step();
        return (world, chart);
    }
}
