using Raylib_cs;
using Wordquake.Platform.Logging;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// The game's icon at the sizes window managers ask for (on X11 the window's _NET_WM_ICON holds them all), read
/// from the shipped PNGs off the window's thread and handed to the window once it is open. A size whose file is
/// missing or unreadable is left out: the window manager picks from the others.
/// </summary>
internal sealed unsafe class WindowIcon : IDisposable
{
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    private readonly Image[] _images;

    private WindowIcon(Image[] images)
    {
        _images = images;
    }

    /// <summary>Where the icon of a size lies under the program's folder.</summary>
    public static string FileOf(int size) => Path.Combine("Assets", "icons", $"wordquake-{size}.png");

    /// <summary>How many sizes were read.</summary>
    public int Count => _images.Length;

    /// <summary>Reads every size found under <paramref name="programFolder"/>; safe off the window's thread.</summary>
    public static WindowIcon Load(string programFolder)
    {
        var images = new List<Image>();
        foreach (var size in Sizes)
        {
            var path = Path.Combine(programFolder, FileOf(size));
            if (!File.Exists(path))
            {
                continue;
            }
            var image = Raylib.LoadImage(path);
            if (!Raylib.IsImageValid(image))
            {
                continue;
            }
            // The window takes 8-bit RGBA only; the PNGs are that already, but a replaced one may not be.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            images.Add(image);
        }
        return new WindowIcon([.. images]);
    }

    /// <summary>Gives the open window the icon, which keeps its own copy of the pixels; the log names missing sizes.</summary>
    public void SetOnWindow(ILog log)
    {
        if (_images.Length < Sizes.Length)
        {
            log.Write($"window icon: {Sizes.Length - _images.Length} of its {Sizes.Length} sizes are missing or unreadable in {Path.GetDirectoryName(FileOf(Sizes[0]))}");
        }
        if (_images.Length == 0)
        {
            return;
        }
        fixed (Image* images = _images)
        {
            Raylib.SetWindowIcons(images, _images.Length);
        }
    }

    public void Dispose()
    {
        foreach (var image in _images)
        {
            Raylib.UnloadImage(image);
        }
    }
}
