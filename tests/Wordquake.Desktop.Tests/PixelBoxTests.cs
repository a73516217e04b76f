using System.Numerics;
using Wordquake.Desktop.Backends;

namespace Wordquake.Desktop.Tests;

/// <summary>
/// The pixels a cleared rectangle sets must be the ones drawing it sets, or a band beside a panel would be a
/// row short or long at window sizes whose scale puts edges on pixel centres.
/// </summary>
public sealed class PixelBoxTests
{
    public static TheoryData<string, Vector2, Vector2, (int Left, int Top, int Right, int Bottom)> Rectangles => new()
    {
        { "edges between pixels", new Vector2(5, 5), new Vector2(10, 10), (0, 0, 10, 10) },
        { "centres on every edge: left and bottom in, right and top out", new Vector2(5, 5), new Vector2(9, 9), (0, 1, 9, 10) },
        { "a HUD bar 52.5 pixels tall keeps the row its bottom edge halves", new Vector2(270, 26.25f), new Vector2(540, 52.5f), (0, 0, 540, 53) },
        { "edges inside pixels, short of their centres", new Vector2(5.2f, 5.2f), new Vector2(4.4f, 4.4f), (3, 3, 7, 7) },
        { "narrower than a pixel between two centres", new Vector2(3f, 3f), new Vector2(0.6f, 0.6f), (3, 3, 3, 3) },
    };

    [Theory]
    [MemberData(nameof(Rectangles))]
    public void A_rectangle_covers_the_pixels_whose_centres_it_holds(string what, Vector2 centre, Vector2 size, (int Left, int Top, int Right, int Bottom) expected)
    {
        var box = PixelBox.Covered(centre, size);

        Assert.True(expected == (box.Left, box.Top, box.Right, box.Bottom), $"{what}: {box}");
    }

    [Fact]
    public void A_box_is_cut_to_the_area_and_is_empty_outside_it()
    {
        var area = new PixelBox(10, 20, 110, 220);

        Assert.Equal(new PixelBox(10, 200, 50, 220), new PixelBox(0, 200, 50, 300).Within(area));
        Assert.Equal(area, new PixelBox(-5, -5, 500, 500).Within(area));
        Assert.Equal(0, new PixelBox(110, 20, 120, 220).Within(area).Area);
        Assert.Equal(0, new PixelBox(50, 50, 40, 60).Within(area).Area);
    }
}
