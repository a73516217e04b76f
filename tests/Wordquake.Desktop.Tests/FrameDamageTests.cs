/*
 * Feeds FrameDamage one frame as already drawn and a second as wanted, then checks which window
 * boxes it asks to have redrawn. Frame builds the draw lists from a fixed bar and some tiles,
 * Reach turns a call into its box, and Changes runs the pair through a fresh FrameDamage.
 * TryChanges answers false when the whole window must be drawn; true with no boxes means there is
 * nothing to draw. Drawn has to come before TryChanges, as it records what the window holds.
 */
using System.Numerics;
using Wordquake.Desktop.Backends;
using Wordquake.Platform.Backends;

namespace Wordquake.Desktop.Tests;

/// <summary>
/// Which boxes of a window that keeps its last frame are drawn again: every pixel a changed call reaches, before
/// and now, and nothing a frame's unchanged calls alone decide.
/// </summary>
public sealed class FrameDamageTests
{
    private static readonly Vector2 Canvas = new(720, 1280);
    /// <summary>
    /// Canvas and window are the same size here, so canvas point x,y lands on window pixel 360 + x,
    /// 640 - y. A 60 by 60 tile at 0,0 covers 330 to 390 across and 610 to 670 down, and the
    /// expected boxes below follow from this.
    /// </summary>
    private static readonly Letterbox Fit = Letterbox.Fit(Canvas, 720, 1280);
    private static readonly PixelBox Window = new(0, 0, 720, 1280);
    private static readonly Color Ground = new(0.1f, 0.1f, 0.2f, 1f);

    private static readonly (float X, float Y)[] Tiles = [(-300, 500), (0, 0), (300, -500)];

    // A call's reach as the painter gives it: its box in window pixels, here without the painter's margins.
    private static PixelBox Reach(DrawCommand c, Letterbox fit)
    {
        // Only the centre goes through the letterbox; the size is taken as window pixels, which is
        // exact at a scale of one.
        var centre = fit.ToWindow(c.Centre);
        return new PixelBox((int)(centre.X - (c.Size.X / 2)), (int)(centre.Y - (c.Size.Y / 2)), (int)(centre.X + (c.Size.X / 2)), (int)(centre.Y + (c.Size.Y / 2)));
    }

    private static DrawList Frame(Color background, params (float X, float Y)[] tiles)
    {
        var frame = new DrawList(Canvas);
        frame.Begin(background);
        // The bar is the first call of each frame built here, so there is an unchanged call ahead
        // of the tiles.
        frame.Fill(new Vector2(0, -600), new Vector2(720, 80), 0f, Color.White, 0f);
        foreach (var (x, y) in tiles)
        {
            frame.Fill(new Vector2(x, y), new Vector2(60, 60), 0f, new Color(1f, 0.9f, 0.8f, 1f), 8f);
        }
        frame.End();
        return frame;
    }

    /// <summary>
    /// The earlier frame is recorded at the standard fit and window. The optional arguments change
    /// only what the second frame is asked for, which imitates a resize between the two.
    /// </summary>
    private static (bool Parts, PixelBox[] Boxes) Changes(DrawList before, DrawList now, Letterbox? fit = null, PixelBox? window = null)
    {
        var damage = new FrameDamage(Reach);
        damage.Drawn(before, Fit, Window);
        var parts = damage.TryChanges(now, fit ?? Fit, window ?? Window, out var boxes);
        return (parts, [.. boxes]);
    }

    [Fact]
    public void A_frame_that_shows_what_the_window_holds_draws_nothing()
    {
        var (parts, boxes) = Changes(Frame(Ground, Tiles), Frame(Ground, Tiles));

        Assert.True(parts);
        Assert.Empty(boxes);
    }

    [Fact]
    public void A_moved_tile_draws_again_where_it_was_and_where_it_is_in_one_box_when_they_meet()
    {
        var (parts, boxes) = Changes(Frame(Ground, Tiles), Frame(Ground, (-300, 500), (0, -20), (300, -500)));

        Assert.True(parts);
        // The tile covered 610 to 670 down and now covers 630 to 690. The two overlap, so one box
        // from 610 to 690 takes in both.
        Assert.Equal([new PixelBox(330, 610, 390, 690)], boxes);
    }

    [Fact]
    public void Two_tiles_moved_apart_draw_two_boxes_and_the_unchanged_tile_between_them_none()
    {
        var (parts, boxes) = Changes(Frame(Ground, Tiles), Frame(Ground, (-300, 490), (0, 0), (300, -510)));

        Assert.True(parts);
        // Each tile moved by 10 pixels, so its box is 70 high instead of 60. Sorting by the left
        // edge keeps the test free of the order in which boxes are returned.
        Assert.Equal([new PixelBox(30, 110, 90, 180), new PixelBox(630, 1110, 690, 1180)], boxes.OrderBy(b => b.Left));
    }

    [Fact]
    public void A_tile_gone_from_the_middle_of_the_calls_draws_again_every_call_from_it_to_the_end_that_differs()
    {
        var (parts, boxes) = Changes(Frame(Ground, Tiles), Frame(Ground, (-300, 500), (300, -500)));

        Assert.True(parts);
        // The last tile moves up one place in the list of calls but looks the same, so only the
        // gone tile's box is redrawn. Comparing calls purely by their index would have added the
        // last tile too.
        Assert.Equal([new PixelBox(330, 610, 390, 670)], boxes);
    }

    [Fact]
    public void A_change_that_reaches_past_the_canvas_is_cut_to_the_canvas_so_the_bars_stay_black()
    {
        // A window taller than the canvas: bars above and below it.
        var fit = Letterbox.Fit(Canvas, 500, 1000);
        // The canvas shrinks to 500 by about 889, which leaves bars of about 56 pixels, so this
        // area runs from 56 to 944. The tile's boxes start at 32 and 39, inside the upper bar, and
        // have to be cut at 56.
        var canvasArea = new PixelBox(0, (int)MathF.Round(fit.Y), 500, (int)MathF.Round(fit.Y + fit.Height));
        var damage = new FrameDamage(Reach);
        damage.Drawn(Frame(Ground, (0, 630)), fit, canvasArea);

        Assert.True(damage.TryChanges(Frame(Ground, (0, 620)), fit, canvasArea, out var boxes));

        var box = Assert.Single(boxes);
        Assert.Equal(canvasArea.Top, box.Top);
        Assert.True(box == box.Within(canvasArea), $"{box} crosses {canvasArea}");
    }

    [Theory]
    [InlineData("a new background")]
    [InlineData("a new window size")]
    [InlineData("most of the window changed")]
    public void A_frame_is_drawn_whole_when_the_window_holds_nothing_to_build_on(string what)
    {
        var smaller = Letterbox.Fit(Canvas, 540, 960);
        var cover = new DrawList(Canvas);
        cover.Begin(Ground);
        cover.Fill(Vector2.Zero, new Vector2(700, 1200), 0f, Color.White, 8f);
        cover.End();
        // The cover alone fills 700 by 1200 of 720 by 1280 pixels, about 91 percent of the window,
        // so redrawing by parts would gain little. The new background and the new size each leave
        // no pixel that can be relied on.
        var (parts, _) = what switch
        {
            "a new background" => Changes(Frame(Ground, Tiles), Frame(new Color(0.3f, 0f, 0f, 1f), Tiles)),
            "a new window size" => Changes(Frame(Ground, Tiles), Frame(Ground, Tiles), smaller, new PixelBox(0, 0, 540, 960)),
            _ => Changes(Frame(Ground, Tiles), cover),
        };

        Assert.False(parts, what);
    }

    [Fact]
    public void After_something_else_is_drawn_over_the_window_the_next_frame_is_drawn_whole()
    {
        var damage = new FrameDamage(Reach);
        damage.Drawn(Frame(Ground, Tiles), Fit, Window);
        // Without this call the same frame would give true and no boxes, as in the first test, and
        // whatever was drawn over the window would stay.
        damage.Forget();

        Assert.False(damage.TryChanges(Frame(Ground, Tiles), Fit, Window, out _));
    }
}
