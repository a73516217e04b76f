/*
 * Writes pictures with PngFile and checks them with raylib's decoder, so the writer is not judged
 * by its own code. One test compares the pixels row by row; the other checks that wrong or missing
 * rows are refused.
 */
using Raylib_cs;
using Wordquake.Desktop.Hosting;

namespace Wordquake.Desktop.Tests;

/// <summary>The screenshot's PNG, read back by raylib's own reader.</summary>
public sealed class PngFileTests
{
    [Theory]
    [InlineData(3, 2)] // each pixel its own colour: a row out of order or a channel swapped shows
    [InlineData(300, 200)] // noise that does not compress, so the data spans several chunks
    public unsafe void Rows_written_top_first_read_back_as_given(int width, int height)
    {
        using var folder = new TempFolder();
        var path = folder.File("shot.png");
        var random = new Random(7);
        var pixels = new byte[width * height * 4];
        random.NextBytes(pixels);

        var stride = width * 4;
        // The block disposes the writer before raylib opens the same path.
        using (var png = new PngFile(path, width, height))
        {
            for (var row = 0; row < height; row++)
            {
                png.WriteRow(pixels.AsSpan(row * stride, stride));
            }
            png.Finish();
        }

        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((width, height), (image.Width, image.Height));
            Assert.Equal(PixelFormat.UncompressedR8G8B8A8, image.Format);
            // A view of raylib's own memory, valid until UnloadImage. Its length assumes four
            // bytes a pixel, which the size and format checks above establish first.
            var read = new ReadOnlySpan<byte>(image.Data, pixels.Length);
            for (var row = 0; row < height; row++)
            {
                Assert.True(read.Slice(row * stride, stride).SequenceEqual(pixels.AsSpan(row * stride, stride)), $"row {row} differs");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void A_picture_short_of_rows_is_not_finished()
    {
        using var folder = new TempFolder();
        using var png = new PngFile(folder.File("shot.png"), 2, 3);
        png.WriteRow(new byte[8]);
        png.WriteRow(new byte[8]);

        // A row two pixels wide takes 8 bytes, so 4 are refused. Two of three rows are then
        // written, and Finish must throw.
        Assert.Throws<ArgumentException>(() => png.WriteRow(new byte[4]));
        Assert.Throws<InvalidOperationException>(png.Finish);
    }
}
