using System.Numerics;

namespace Wordquake.Desktop.Backends;

/// <summary>A box of whole pixels of a drawing target, y down, right and bottom exclusive.</summary>
internal readonly record struct PixelBox(int Left, int Top, int Right, int Bottom)
{
    public int Width => Math.Max(0, Right - Left);
    public int Height => Math.Max(0, Bottom - Top);
    public long Area => (long)Width * Height;

    /// <summary>
    /// The pixels a rectangle (centre and size, in pixels) covers when drawn: those whose centres lie inside
    /// it. A centre on an edge counts as OpenGL counts it, whose rows run bottom up: in on the left and on the
    /// bottom edge, out on the right and on the top edge.
    /// </summary>
    public static PixelBox Covered(Vector2 centre, Vector2 size)
    {
        static int LeftInclusive(float at) => (int)MathF.Ceiling(at - 0.5f);
        static int BottomInclusive(float at) => (int)MathF.Floor(at - 0.5f) + 1;
        var half = size / 2f;
        return new PixelBox(
            LeftInclusive(centre.X - half.X), BottomInclusive(centre.Y - half.Y), LeftInclusive(centre.X + half.X), BottomInclusive(centre.Y + half.Y));
    }

    /// <summary>This box cut to the part inside another; an empty box when they do not meet.</summary>
    public PixelBox Within(PixelBox outer)
    {
        var cut = new PixelBox(Math.Max(Left, outer.Left), Math.Max(Top, outer.Top), Math.Min(Right, outer.Right), Math.Min(Bottom, outer.Bottom));
        return cut.Area == 0 ? default : cut;
    }

    /// <summary>The two boxes share a pixel.</summary>
    public bool Meets(PixelBox other) => Within(other).Area > 0;

    /// <summary>The smallest box holding both.</summary>
    public PixelBox Around(PixelBox other) =>
        new(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));

    /// <summary>The pixels touched by anything inside these window coordinates, a pixel more on each side.</summary>
    public static PixelBox Around(float left, float top, float right, float bottom) =>
        new((int)MathF.Floor(left) - 1, (int)MathF.Floor(top) - 1, (int)MathF.Ceiling(right) + 1, (int)MathF.Ceiling(bottom) + 1);
}
