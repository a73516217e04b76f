using Raylib_cs;
using Wordquake.Desktop.Backends;

namespace Wordquake.Desktop.Tests;

/// <summary>The window's icon as the build ships it and as the start reads it.</summary>
public sealed class WindowIconTests
{
    [Fact]
    public unsafe void Every_size_ships_as_a_square_tile_on_a_transparent_ground()
    {
        foreach (var size in WindowIcon.Sizes)
        {
            var path = Path.Combine(AppContext.BaseDirectory, WindowIcon.FileOf(size));
            var image = Raylib.LoadImage(path);
            Assert.True(Raylib.IsImageValid(image), $"{path} is not a readable PNG");
            try
            {
                Assert.Equal((size, size), (image.Width, image.Height));
                // A window manager draws the icon on its own background: the rounded tile's corners must let it through.
                Assert.Equal(0, Raylib.GetImageColor(image, 0, 0).A);
                Assert.Equal(255, Raylib.GetImageColor(image, size / 2, size / 2).A);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        using var icon = WindowIcon.Load(AppContext.BaseDirectory);
        Assert.Equal(WindowIcon.Sizes.Length, icon.Count);
    }

    [Fact]
    public void Sizes_that_are_missing_or_not_images_are_left_out()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.GetDirectoryName(folder.File(WindowIcon.FileOf(16)))!);
        File.Copy(Path.Combine(AppContext.BaseDirectory, WindowIcon.FileOf(32)), folder.File(WindowIcon.FileOf(32)));
        File.WriteAllText(folder.File(WindowIcon.FileOf(64)), "not a picture");

        using var icon = WindowIcon.Load(folder.Path);

        Assert.Equal(1, icon.Count);
    }
}
