using Raylib_cs;
using Wordquake.Desktop.Hosting;

namespace Wordquake.Desktop.Tests;

/// <summary>The screenshot's PNG, read back by raylib's own reader.</summary>
public sealed class PngFileTests
{
    [Theory]
    [InlineData(3, 2)] // each pixel its own colour: a row out of order or a channel swapped shows
    [InlineData(300, 200)] // noise that does not compress, so the data spans several chunks
    public unsafe void Pixels_read_bottom_row_first_are_saved_the_right_way_up(int width, int height)
    {
        using var folder = new TempFolder();
        var path = folder.File("shot.png");
        var random = new Random(7);
        var pixels = new byte[width * height * 4];
        random.NextBytes(pixels);

        PngFile.WriteBottomUp(path, width, height, pixels);

        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((width, height), (image.Width, image.Height));
            Assert.Equal(PixelFormat.UncompressedR8G8B8A8, image.Format);
            var read = new ReadOnlySpan<byte>(image.Data, pixels.Length);
            var stride = width * 4;
            for (var row = 0; row < height; row++)
            {
                Assert.True(read.Slice(row * stride, stride).SequenceEqual(pixels.AsSpan((height - 1 - row) * stride, stride)), $"row {row} differs");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
