/*
 * Checks the arithmetic that fits the 720 by 1280 canvas into a window and converts points between
 * the two. Both theories call Letterbox.Fit and compare with numbers worked out by hand.
 */
using System.Numerics;
using Wordquake.Desktop.Backends;

namespace Wordquake.Desktop.Tests;

public sealed class LetterboxTests
{
    private static readonly Vector2 Canvas = new(720, 1280);

    [Theory]
    [InlineData(540, 960, 0, 0, 0.75f)]
    [InlineData(1000, 960, 230, 0, 0.75f)]
    [InlineData(540, 1160, 0, 100, 0.75f)]
    [InlineData(720, 1280, 0, 0, 1f)]
    public void The_canvas_fits_whole_and_centred_with_bars_on_the_spare_sides(int width, int height, float x, float y, float scale)
    {
        var box = Letterbox.Fit(Canvas, width, height);

        Assert.Equal((x, y, scale), (box.X, box.Y, box.Scale));
    }

    /// <summary>
    /// Canvas units start at the centre with y up, window pixels at the top left with y down. In
    /// the last row the scale is 0.75 and the top bar 100 pixels, so y 850 gives 640 - (850 - 100)
    /// / 0.75 = -360.
    /// </summary>
    [Theory]
    [InlineData(1000, 960, 230, 0, -360, 640)]
    [InlineData(1000, 960, 500, 480, 0, 0)]
    [InlineData(1000, 960, 770, 960, 360, -640)]
    [InlineData(540, 1160, 135, 850, -180, -360)]
    public void Window_pixels_and_canvas_units_with_y_up_map_both_ways(int width, int height, float wx, float wy, float cx, float cy)
    {
        var box = Letterbox.Fit(Canvas, width, height);

        var canvas = box.ToCanvas(new Vector2(wx, wy));
        var window = box.ToWindow(new Vector2(cx, cy));

        Assert.Equal(cx, canvas.X, 3);
        Assert.Equal(cy, canvas.Y, 3);
        Assert.Equal(wx, window.X, 3);
        Assert.Equal(wy, window.Y, 3);
    }
}
