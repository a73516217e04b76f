using Raylib_cs;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// The bundled font loaded at a few sizes, so text is drawn from the nearest larger atlas and never scaled
/// down much (which blurs) or up (which shows the pixels).
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>Every character the game draws: printable ASCII and a few signs.</summary>
    public const string Characters = "•…×—–’“”éè·";

    private static readonly int[] Sizes = [40, 72, 128];

    private readonly Font[] _fonts;

    private FontSet(Font[] fonts) => _fonts = fonts;

    public static FontSet Load(string path)
    {
        if (!File.Exists(path))
        {
            throw new Hosting.StartupException($"The font file is missing: {path}");
        }
        int[] codepoints = [.. Enumerable.Range(32, 95), .. Characters.Select(c => (int)c)];
        var fonts = new Font[Sizes.Length];
        for (var i = 0; i < Sizes.Length; i++)
        {
            fonts[i] = Raylib.LoadFontEx(path, Sizes[i], codepoints, codepoints.Length);
            // A file raylib cannot read comes back as its built-in font rather than as an error.
            if (!Raylib.IsFontValid(fonts[i]) || fonts[i].Texture.Id == Raylib.GetFontDefault().Texture.Id)
            {
                throw new Hosting.StartupException($"The font file cannot be read as a font: {path}");
            }
            Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
        }
        return new FontSet(fonts);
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
            Raylib.UnloadFont(font);
        }
    }
}
