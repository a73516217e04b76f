/*
 * Loads the bundled font with FontSet.Rasterise and inspects the result in memory, without opening
 * a window. The tests cover which prepared size serves a request, how the shared atlas keeps a
 * white patch apart from the glyphs, and how a broken file is reported. Each FontSet owns native
 * memory, so the fonts and pixels taken from it are used only before it is disposed.
 */
using Wordquake.Desktop.Backends;
using Wordquake.Desktop.Hosting;

namespace Wordquake.Desktop.Tests;

/// <summary>The font's first step, which needs no window: laying out the atlases from the file.</summary>
public sealed class FontSetTests
{
    private static readonly string Bundled = Path.Combine(AppContext.BaseDirectory, "Assets", DesktopHost.FontFile);

    [Fact]
    public void The_bundled_font_is_laid_out_at_each_size_and_measures_text_before_any_upload()
    {
        using var fonts = FontSet.Rasterise(Bundled);

        // Requests are served from prepared sizes: 30 gets 40, 60 gets 72 and 96 gets 128. A
        // request for 300 also gets 128, the largest one seen here, to be scaled up.
        Assert.Equal(40, fonts.For(30).BaseSize);
        Assert.Equal(72, fonts.For(60).BaseSize);
        Assert.Equal(128, fonts.For(96).BaseSize);
        Assert.Equal(128, fonts.For(300).BaseSize);
        var wide = Raylib_cs.Raylib.MeasureTextEx(fonts.For(40), "Wordquake", 40, 0);
        var narrow = Raylib_cs.Raylib.MeasureTextEx(fonts.For(40), "Word", 40, 0);
        // The shorter text must be at least 40 wide and at least 40 narrower than the longer one,
        // so a measure of zero or a constant width fails.
        Assert.InRange(narrow.X, 40, wide.X - 40);
    }

    [Fact]
    public unsafe void Every_size_shares_one_atlas_whose_white_square_shapes_sample_clear_of_every_glyph()
    {
        using var fonts = FontSet.Rasterise(Bundled);
        var atlas = fonts.Atlas;
        // Points straight into the atlas image, so it is valid only until fonts is disposed.
        var pixels = (byte*)atlas.Data;
        var patch = fonts.SolidPatch;
        // Bilinear filtering reads one texel beyond the patch on each side: all of it must be opaque white.
        var sampled = (Left: (int)patch.X - 1, Top: (int)patch.Y - 1, Right: (int)(patch.X + patch.Width) + 1, Bottom: (int)(patch.Y + patch.Height) + 1);
        for (var y = sampled.Top; y < sampled.Bottom; y++)
        {
            for (var x = sampled.Left; x < sampled.Right; x++)
            {
                // Each texel takes two bytes, and both must be 255. In an atlas 512 wide, texel
                // 3,1 would start at 2 * (512 + 3) = 1030.
                var at = 2 * ((y * atlas.Width) + x);
                Assert.True(pixels[at] == 255 && pixels[at + 1] == 255, $"texel {x},{y} of the shapes' patch is not opaque white");
            }
        }
        foreach (var size in new[] { 30f, 60f, 96f })
        {
            var font = fonts.For(size);
            for (var g = 0; g < font.GlyphCount; g++)
            {
                var r = font.Recs[g];
                Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= atlas.Width && r.Y + r.Height <= atlas.Height, $"size {font.BaseSize}: glyph {g} lies outside the atlas");
                // Two boxes are apart when one ends at or before the other's start on either axis.
                // Touching edges are allowed, since right and bottom lie one past the last texel.
                var apart = r.X + r.Width <= sampled.Left || sampled.Right <= r.X || r.Y + r.Height <= sampled.Top || sampled.Bottom <= r.Y;
                Assert.True(apart, $"size {font.BaseSize}: glyph {g} overlaps the shapes' patch");
            }
        }
    }

    /// <summary>
    /// The last two begin like a font header and then promise more than the array holds, so a check
    /// of the first bytes alone would let them through.
    /// </summary>
    public static TheoryData<string, byte[]> NotFonts => new()
    {
        { "empty", [] },
        { "text", "not a font\n"u8.ToArray() },
        { "a header whose tables lie past the end", [0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, .. "cmap"u8, 0, 0, 0, 0, 0, 0, 0, 28, 0, 0, 16, 0] },
        { "a header with more tables than the file holds", [0, 1, 0, 0, 0xFF, 0xFF, 0, 0, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(NotFonts))]
    public void A_file_that_is_not_a_font_stops_the_start_with_its_name(string what, byte[] content)
    {
        using var folder = new TempFolder();
        var path = folder.File("font.ttf");
        File.WriteAllBytes(path, content);

        // Dispose runs only if the load wrongly succeeds, and then frees the fonts before the
        // assertion fails.
        var e = Assert.Throws<StartupException>(() => FontSet.Rasterise(path).Dispose());

        Assert.True(e.Message.Contains(path, StringComparison.Ordinal), what);
    }
}
