using Raylib_cs;
using Wordquake.Desktop.Backends;
using Wordquake.Desktop.Cli;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Logging;

namespace Wordquake.Desktop.Hosting;

/// <summary>The --screenshot run's picture: the last frame at the canvas's own size, saved as a PNG.</summary>
internal static class Screenshot
{
    public static int Save(RaylibPainter painter, DrawList frame, long frameCount, string path, ILog log)
    {
        var image = painter.CaptureCanvas(frame)
            ?? throw new StartupException("The screenshot cannot be taken: the OpenGL driver refused a texture to draw it in.");
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (folder is not null && !Directory.Exists(folder))
            {
                throw new StartupException($"The screenshot cannot be saved: there is no folder {folder}");
            }
            try
            {
                unsafe
                {
                    PngFile.WriteBottomUp(full, image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new StartupException($"The screenshot cannot be saved as {full}: {e.Message}");
            }
            log.Write($"screenshot of frame {frameCount} saved as {full}");
            return WordquakeCommand.Ok;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
