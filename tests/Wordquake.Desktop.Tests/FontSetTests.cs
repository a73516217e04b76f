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

        Assert.Equal(40, fonts.For(30).BaseSize);
        Assert.Equal(72, fonts.For(60).BaseSize);
        Assert.Equal(128, fonts.For(96).BaseSize);
        Assert.Equal(128, fonts.For(300).BaseSize);
        var wide = Raylib_cs.Raylib.MeasureTextEx(fonts.For(40), "Wordquake", 40, 0);
        var narrow = Raylib_cs.Raylib.MeasureTextEx(fonts.For(40), "Word", 40, 0);
        Assert.InRange(narrow.X, 40, wide.X - 40);
    }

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

        var e = Assert.Throws<StartupException>(() => FontSet.Rasterise(path).Dispose());

        Assert.True(e.Message.Contains(path, StringComparison.Ordinal), what);
    }
}
