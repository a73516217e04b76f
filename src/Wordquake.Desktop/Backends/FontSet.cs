using System.Buffers.Binary;
using Raylib_cs;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// The bundled font loaded at a few sizes, so text is drawn from the nearest larger atlas and never scaled
/// down much (which blurs) or up (which shows the pixels). Loading is two steps: <see cref="Rasterise"/>
/// needs no window and so runs while the window opens; <see cref="Upload"/> puts the atlases on the graphics
/// card from the window's thread. The result is what raylib's own font loading gives.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    /// <summary>Every character the game draws: printable ASCII and a few signs.</summary>
    public const string Characters = "•…×—–’“”éè·";

    // raylib's padding around each glyph of an atlas, so bilinear filtering never reads a neighbour.
    private const int GlyphPadding = 4;

    private static readonly int[] Sizes = [40, 72, 128];

    private readonly Font[] _fonts;
    private readonly Image[] _atlases;
    private bool _uploaded;

    private FontSet(Font[] fonts, Image[] atlases)
    {
        _fonts = fonts;
        _atlases = atlases;
    }

    /// <summary>Reads the font file and lays out every size's atlas in memory; safe off the window's thread.</summary>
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
        var set = new FontSet(new Font[Sizes.Length], new Image[Sizes.Length]);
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
                set._atlases[i] = Atlas(glyphs, codepoints.Length, out var recs);
                set._fonts[i] = new Font
                {
                    BaseSize = Sizes[i],
                    GlyphCount = codepoints.Length,
                    GlyphPadding = GlyphPadding,
                    Glyphs = glyphs,
                    Recs = recs,
                };
            }
        }
        return set;
    }

    /// <summary>
    /// The glyphs' bitmaps packed into one atlas in raylib's layout for a font (white, the coverage in the
    /// alpha channel; a rectangle per glyph), allocated by raylib so that unloading the font frees it. Each
    /// glyph's own bitmap is freed here: it serves only drawing into images on the CPU, which the game never does.
    /// </summary>
    private static Image Atlas(GlyphInfo* glyphs, int count, out Rectangle* recs)
    {
        var sizes = new (int Width, int Height)[count];
        for (var g = 0; g < count; g++)
        {
            sizes[g] = (glyphs[g].Image.Width, glyphs[g].Image.Height);
        }
        var packing = GlyphPacking.Of(sizes, GlyphPadding);
        var pixels = (byte*)Raylib.MemAlloc((uint)(packing.Width * packing.Height * 2));
        // White everywhere and transparent between the glyphs, so filtering at a glyph's edge blends to nothing.
        for (var p = 0; p < packing.Width * packing.Height; p++)
        {
            pixels[2 * p] = 255;
            pixels[(2 * p) + 1] = 0;
        }
        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var g = 0; g < count; g++)
        {
            var (x, y) = packing.Positions[g];
            var (width, height) = sizes[g];
            var coverage = (byte*)glyphs[g].Image.Data;
            for (var row = 0; row < height; row++)
            {
                for (var column = 0; column < width; column++)
                {
                    pixels[(2 * (((y + row) * packing.Width) + x + column)) + 1] = coverage[(row * width) + column];
                }
            }
            recs[g] = new Rectangle(x, y, width, height);
            Raylib.UnloadImage(glyphs[g].Image);
            glyphs[g].Image = default;
        }
        return new Image { Data = pixels, Width = packing.Width, Height = packing.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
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

    /// <summary>Makes the atlases textures; once, on the window's thread, after the window opened.</summary>
    public void Upload()
    {
        _uploaded = true;
        for (var i = 0; i < _fonts.Length; i++)
        {
            _fonts[i].Texture = Raylib.LoadTextureFromImage(_atlases[i]);
            Raylib.UnloadImage(_atlases[i]);
            _atlases[i] = default;
            if (_fonts[i].Texture.Id == 0)
            {
                throw new Hosting.StartupException("The font's atlases could not be made into textures.");
            }
            Raylib.SetTextureFilter(_fonts[i].Texture, TextureFilter.Bilinear);
        }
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
        for (var i = 0; i < _fonts.Length; i++)
        {
            if (_fonts[i].Glyphs == null)
            {
                continue;
            }
            if (_uploaded)
            {
                Raylib.UnloadFont(_fonts[i]);
            }
            else
            {
                // What UnloadFont frees, less the texture, which was never made.
                Raylib.UnloadFontData(_fonts[i].Glyphs, _fonts[i].GlyphCount);
                Raylib.MemFree(_fonts[i].Recs);
            }
            // An atlas not yet uploaded (an upload that stopped part way leaves some).
            Raylib.UnloadImage(_atlases[i]);
        }
        Array.Clear(_fonts);
    }
}
