using System.Buffers.Binary;
using Raylib_cs;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// The bundled font loaded at a few sizes, so text is drawn from the nearest larger atlas and never scaled
/// down much (which blurs) or up (which shows the pixels). Every size's glyphs share one texture with a small
/// opaque white square, which raylib is told to draw its shapes from: a frame of tiles, text and panels then
/// binds one texture throughout and goes to the graphics driver as one batch, where a texture per size and the
/// shapes' own texture made a draw call at every change between them. Loading is two steps:
/// <see cref="Rasterise"/> needs no window and so runs while the window opens; <see cref="Upload"/> puts the
/// atlas on the graphics card from the window's thread.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    /// <summary>Every character the game draws: printable ASCII and a few signs.</summary>
    public const string Characters = "•…×—–’“”éè·";

    // raylib's padding around each glyph of an atlas, so bilinear filtering never reads a neighbour.
    private const int GlyphPadding = 4;

    // The white square's side. Shapes sample only its inner texels, so filtering reads white on every side.
    private const int SolidSide = 4;

    private static readonly int[] Sizes = [40, 72, 128];

    private readonly Font[] _fonts;
    private Image _atlas;
    private Texture2D _texture;

    private FontSet(Font[] fonts) => _fonts = fonts;

    /// <summary>The shared atlas, white with each glyph's coverage in the alpha channel; gone once uploaded.</summary>
    internal Image Atlas => _atlas;

    /// <summary>Where in the atlas the shapes are drawn from: the inside of its opaque white square.</summary>
    internal Rectangle SolidPatch { get; private set; }

    /// <summary>Reads the font file and lays out the atlas in memory; safe off the window's thread.</summary>
    public static FontSet Rasterise(string path)
    {
        if (!File.Exists(path))
        {
            throw new Hosting.StartupException($"The font file is missing: {path}");
        }
        var bytes = File.ReadAllBytes(path);
        if (!HasTableDirectory(bytes))
        {
            throw new Hosting.StartupException($"The font file cannot be read as a font: {path}");
        }
        int[] codepoints = [.. Enumerable.Range(32, 95), .. Characters.Select(c => (int)c)];
        var set = new FontSet(new Font[Sizes.Length]);
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            for (var i = 0; i < Sizes.Length; i++)
            {
                var glyphs = Raylib.LoadFontData(data, bytes.Length, Sizes[i], points, codepoints.Length, FontType.Default);
                if (glyphs == null)
                {
                    set.Dispose();
                    throw new Hosting.StartupException($"The font file cannot be read as a font: {path}");
                }
                set._fonts[i] = new Font { BaseSize = Sizes[i], GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs };
            }
        }
        set.Pack();
        return set;
    }

    /// <summary>
    /// Packs every size's glyph bitmaps and the white square into one atlas in raylib's layout for a font (white,
    /// the coverage in the alpha channel; a rectangle per glyph), allocated by raylib so that its unloading frees
    /// it. Each glyph's own bitmap is freed here: it serves only drawing into images on the CPU, which the game
    /// never does.
    /// </summary>
    private void Pack()
    {
        var count = _fonts[0].GlyphCount;
        var sizes = new (int Width, int Height)[(_fonts.Length * count) + 1];
        for (var f = 0; f < _fonts.Length; f++)
        {
            for (var g = 0; g < count; g++)
            {
                sizes[(f * count) + g] = (_fonts[f].Glyphs[g].Image.Width, _fonts[f].Glyphs[g].Image.Height);
            }
        }
        sizes[^1] = (SolidSide, SolidSide);
        var packing = GlyphPacking.Of(sizes, GlyphPadding);
        var pixels = (byte*)Raylib.MemAlloc((uint)(packing.Width * packing.Height * 2));
        // White everywhere and transparent between the glyphs, so filtering at a glyph's edge blends to nothing.
        for (var p = 0; p < packing.Width * packing.Height; p++)
        {
            pixels[2 * p] = 255;
            pixels[(2 * p) + 1] = 0;
        }
        void Cover(int x, int y, int width, int height, byte* coverage)
        {
            for (var row = 0; row < height; row++)
            {
                for (var column = 0; column < width; column++)
                {
                    pixels[(2 * (((y + row) * packing.Width) + x + column)) + 1] = coverage == null ? (byte)255 : coverage[(row * width) + column];
                }
            }
        }
        for (var f = 0; f < _fonts.Length; f++)
        {
            var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
            for (var g = 0; g < count; g++)
            {
                var (x, y) = packing.Positions[(f * count) + g];
                ref var glyph = ref _fonts[f].Glyphs[g];
                Cover(x, y, glyph.Image.Width, glyph.Image.Height, (byte*)glyph.Image.Data);
                recs[g] = new Rectangle(x, y, glyph.Image.Width, glyph.Image.Height);
                Raylib.UnloadImage(glyph.Image);
                glyph.Image = default;
            }
            _fonts[f].Recs = recs;
        }
        var (sx, sy) = packing.Positions[^1];
        Cover(sx, sy, SolidSide, SolidSide, null);
        SolidPatch = new Rectangle(sx + 1, sy + 1, SolidSide - 2, SolidSide - 2);
        _atlas = new Image { Data = pixels, Width = packing.Width, Height = packing.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    /// <summary>
    /// A TrueType or OpenType file's header, with every table inside the file. raylib's font reader trusts the
    /// table directory and reads wherever it points, so a file that is not a font must not reach it.
    /// </summary>
    private static bool HasTableDirectory(ReadOnlySpan<byte> file)
    {
        const int Header = 12;
        const int Entry = 16;
        if (file.Length < Header || BinaryPrimitives.ReadUInt32BigEndian(file) is not (0x00010000 or 0x74727565 or 0x4F54544F))
        {
            return false;
        }
        var tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (tables == 0 || Header + (tables * Entry) > file.Length)
        {
            return false;
        }
        for (var i = 0; i < tables; i++)
        {
            var entry = file.Slice(Header + (i * Entry), Entry);
            var offset = (long)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var length = (long)BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset + length > file.Length)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Makes the atlas a texture and raylib's shapes texture; once, on the window's thread, after the window opened.</summary>
    public void Upload()
    {
        _texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        if (_texture.Id == 0)
        {
            throw new Hosting.StartupException("The font's atlas could not be made into a texture.");
        }
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        for (var i = 0; i < _fonts.Length; i++)
        {
            _fonts[i].Texture = _texture;
        }
        Raylib.SetShapesTexture(_texture, SolidPatch);
    }

    public Font For(float size)
    {
        for (var i = 0; i < Sizes.Length; i++)
        {
            if (size <= Sizes[i])
            {
                return _fonts[i];
            }
        }
        return _fonts[^1];
    }

    public void Dispose()
    {
        foreach (var font in _fonts)
        {
            if (font.Glyphs != null)
            {
                // What UnloadFont frees, less the texture, which the sizes share.
                Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
                Raylib.MemFree(font.Recs);
            }
        }
        Array.Clear(_fonts);
        if (_texture.Id != 0)
        {
            Raylib.SetShapesTexture(default, default);
            Raylib.UnloadTexture(_texture);
            _texture = default;
        }
        // An atlas never uploaded, or not at all made.
        Raylib.UnloadImage(_atlas);
        _atlas = default;
    }
}
