/*
 * Checks GlyphPacking.Of for correctness on made-up sizes and for economy on the real font. The
 * first test compares the padded boxes of each pair of glyphs; the second takes glyph sizes from
 * Raylib at size 128 and limits the wasted area. Positions come back in the order of the sizes
 * passed in, and both tests use the same padding.
 */
using Raylib_cs;
using Wordquake.Desktop.Backends;
using Wordquake.Desktop.Hosting;

namespace Wordquake.Desktop.Tests;

public sealed class GlyphPackingTests
{
    private const int Padding = 4;

    /// <summary>
    /// The last case is computed, not random, so a failure can be repeated. Widths run from 1 to 90
    /// and heights from 1 to 110: glyph 3 is 22 by 50, from 111 % 90 + 1 and 159 % 110 + 1.
    /// </summary>
    public static TheoryData<string, (int Width, int Height)[]> Glyphs => new()
    {
        { "one glyph", [(30, 40)] },
        { "a glyph wider than the others' square", [(300, 4), (5, 5), (6, 7)] },
        { "empty glyphs beside drawn ones", [(0, 0), (12, 20), (0, 0), (9, 31)] },
        { "many of mixed sizes", [.. Enumerable.Range(0, 120).Select(i => ((i * 37 % 90) + 1, (i * 53 % 110) + 1))] },
    };

    [Theory]
    [MemberData(nameof(Glyphs))]
    public void Every_glyph_lies_inside_with_its_padding_clear_of_every_other(string what, (int Width, int Height)[] glyphs)
    {
        var packing = GlyphPacking.Of(glyphs, Padding);

        for (var i = 0; i < glyphs.Length; i++)
        {
            var (x, y) = packing.Positions[i];
            // A position is that of the glyph itself, with the padding outside it on all four
            // sides. A single glyph of 30 by 40 therefore needs at least 38 by 48.
            Assert.True(x >= Padding && y >= Padding && x + glyphs[i].Width + Padding <= packing.Width && y + glyphs[i].Height + Padding <= packing.Height, $"{what}: glyph {i} at {x},{y}");
            // Looking only at earlier glyphs compares each pair once and never a glyph with
            // itself.
            for (var j = 0; j < i; j++)
            {
                var (ox, oy) = packing.Positions[j];
                // Each glyph is drawn with its padding, so two padded boxes must not share a pixel.
                var apart = x + glyphs[i].Width + Padding <= ox - Padding || ox + glyphs[j].Width + Padding <= x - Padding
                    || y + glyphs[i].Height + Padding <= oy - Padding || oy + glyphs[j].Height + Padding <= y - Padding;
                Assert.True(apart, $"{what}: glyphs {j} and {i} overlap");
            }
        }
    }

    [Fact]
    public unsafe void The_bundled_fonts_largest_size_packs_into_little_more_than_its_glyphs()
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Assets", DesktopHost.FontFile));
        // The 95 printable ASCII characters, from the space at 32 to the tilde at 126.
        int[] codepoints = [.. Enumerable.Range(32, 95)];
        (int Width, int Height)[] sizes;
        // Both arrays are pinned, because native code reads them through pointers and the garbage
        // collector must not move them meanwhile.
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, 128, points, codepoints.Length, FontType.Default);
            // The sizes are copied into a managed array at once, since the unload below frees the
            // glyphs they are read from.
            sizes = [.. Enumerable.Range(0, codepoints.Length).Select(g => (glyphs[g].Image.Width, glyphs[g].Image.Height))];
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }

        var packing = GlyphPacking.Of(sizes, Padding);

        // Boxes that do not overlap cannot take less than this sum, which makes it the lower
        // bound; half as much again is the most allowed. A glyph of 30 by 40 counts as 38 * 48 =
        // 1824.
        var padded = sizes.Sum(s => (long)(s.Width + (2 * Padding)) * (s.Height + (2 * Padding)));
        Assert.InRange((long)packing.Width * packing.Height, padded, padded * 3 / 2);
    }
}
