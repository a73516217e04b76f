using System.Numerics;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// Where each glyph goes in a font's atlas: in rows, tallest glyphs first, with <c>padding</c> empty pixels
/// on every side of every glyph, as raylib draws each glyph with its padding around it. raylib's own atlas is a square sized by a generous guess, with rows as tall
/// as the font; the game's three sizes took 3.5 MB that way and take 1.4 MB packed like this. The atlas is as
/// wide as the power of two over the glyphs' square, and only as tall as its rows.
/// </summary>
internal readonly record struct GlyphPacking(int Width, int Height, (int X, int Y)[] Positions)
{
    public static GlyphPacking Of(ReadOnlySpan<(int Width, int Height)> glyphs, int padding)
    {
        long area = 0;
        var widest = 0;
        foreach (var (width, height) in glyphs)
        {
            area += (long)(width + (2 * padding)) * (height + (2 * padding));
            widest = Math.Max(widest, width);
        }
        var atlasWidth = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(Math.Sqrt(area), widest + (2 * padding)));

        var order = new int[glyphs.Length];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }
        var heights = new int[glyphs.Length];
        for (var i = 0; i < heights.Length; i++)
        {
            heights[i] = glyphs[i].Height;
        }
        // Stable: glyphs of one height keep their order, so the same font always packs alike.
        Array.Sort(order, (a, b) => heights[b] != heights[a] ? heights[b].CompareTo(heights[a]) : a.CompareTo(b));

        var positions = new (int X, int Y)[glyphs.Length];
        var x = padding;
        var y = padding;
        var rowHeight = 0;
        foreach (var i in order)
        {
            var (width, height) = glyphs[i];
            if (x + width + padding > atlasWidth)
            {
                y += rowHeight + (2 * padding);
                x = padding;
                rowHeight = 0;
            }
            positions[i] = (x, y);
            x += width + (2 * padding);
            rowHeight = Math.Max(rowHeight, height);
        }
        return new GlyphPacking(atlasWidth, y + rowHeight + padding, positions);
    }
}
