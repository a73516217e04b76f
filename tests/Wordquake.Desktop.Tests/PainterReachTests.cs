/*
 * Checks that RaylibPainter.Reach returns a box large enough for what a draw command paints. Each
 * test works out the outermost points on its own, from the letterbox fit and the command's values,
 * and asks Holds whether they lie inside the box. A box that is too large passes; one that is too
 * small fails.
 */
using System.Numerics;
using Wordquake.Desktop.Backends;
using Wordquake.Desktop.Hosting;
using Wordquake.Platform.Backends;

namespace Wordquake.Desktop.Tests;

/// <summary>
/// A window that keeps its last frame redraws only where calls changed, so a call's reach must hold every pixel
/// it draws: a pixel outside it would keep the last frame's colour.
/// </summary>
public sealed class PainterReachTests
{
    private static readonly Vector2 Canvas = new(720, 1280);

    private static bool Holds(PixelBox box, Vector2 point) =>
        point.X >= box.Left && point.X <= box.Right && point.Y >= box.Top && point.Y <= box.Bottom;

    [Theory]
    [InlineData(TextAlign.Left)]
    [InlineData(TextAlign.Center)]
    [InlineData(TextAlign.Right)]
    public void A_text_reaches_its_widest_line_and_its_last_line_at_any_alignment(TextAlign align)
    {
        using var fonts = FontSet.Rasterise(Path.Combine(AppContext.BaseDirectory, "Assets", DesktopHost.FontFile));
        var painter = new RaylibPainter(fonts, Canvas);
        var fit = Letterbox.Fit(Canvas, 540, 960);
        const string Text = "Short\nA much longer second line\nend";
        var size = 40f * fit.Scale;
        var widest = painter.MeasureText("A much longer second line", size).X;
        var anchor = fit.ToWindow(new Vector2(0, 100));
        var left = align switch { TextAlign.Left => anchor.X, TextAlign.Right => anchor.X - widest, _ => anchor.X - (widest / 2) };
        // The anchor is the middle of the first line, not of the whole block. Here the size is 30
        // and the anchor's y is 405, so the text starts at 390 and the box must reach at least 390
        // + 30 * 3.2 = 486 for the three lines.
        var top = anchor.Y - (size / 2);

        var reach = painter.Reach(new DrawCommand(DrawKind.Text, new Vector2(0, 100), new Vector2(40), 0f, 0f, Color.White, 0f, Text, align), fit);

        Assert.True(Holds(reach, new Vector2(left, top)) && Holds(reach, new Vector2(left + widest, top + (size * 3.2f))), $"{align}: {reach}");
    }

    [Fact]
    public void A_turned_tile_reaches_its_corners_and_an_outline_its_thickness()
    {
        using var fonts = FontSet.Rasterise(Path.Combine(AppContext.BaseDirectory, "Assets", DesktopHost.FontFile));
        var painter = new RaylibPainter(fonts, Canvas);
        var fit = Letterbox.Fit(Canvas, 720, 1280);
        var centre = fit.ToWindow(new Vector2(100, 200));

        var turned = painter.Reach(new DrawCommand(DrawKind.Fill, new Vector2(100, 200), new Vector2(80, 40), 45f, 0f, Color.White, 8f, null, default), fit);
        var outline = painter.Reach(new DrawCommand(DrawKind.Outline, new Vector2(100, 200), new Vector2(80, 40), 0f, 6f, Color.White, 8f, null, default), fit);

        var corner = new Vector2(40, 20);
        // Turned by 45 degrees, the corner (40, 20) moves to about (14.1, 42.4), well below the 20
        // pixels that the unturned tile reaches. The scale is 1 in this window, so canvas sizes
        // are pixels too.
        var turnedCorner = Vector2.Transform(corner, Matrix3x2.CreateRotation(MathF.PI / 4));
        Assert.True(Holds(turned, centre + turnedCorner) && Holds(turned, centre - turnedCorner), $"{turned}");
        Assert.True(Holds(outline, centre + corner + new Vector2(6)) && Holds(outline, centre - corner - new Vector2(6)), $"{outline}");
    }
}
