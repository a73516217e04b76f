using Wordquake.Desktop.Backends;
using Wordquake.Desktop.Cli;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Logging;

namespace Wordquake.Desktop.Hosting;

/// <summary>
/// The --screenshot run's picture: the last frame at the canvas's own size, saved as a PNG as it is drawn, a
/// strip of rows at a time. A picture that cannot be finished leaves no file behind.
/// </summary>
internal static class Screenshot
{
    public static int Save(RaylibPainter painter, DrawList frame, long frameCount, string path, ILog log)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder is not null && !Directory.Exists(folder))
        {
            throw new StartupException($"The screenshot cannot be saved: there is no folder {folder}");
        }
        var saved = false;
        try
        {
            using (var png = new PngFile(full, (int)painter.Canvas.X, (int)painter.Canvas.Y))
            {
                if (!painter.CaptureCanvas(frame, png.WriteRow))
                {
                    throw new StartupException("The screenshot cannot be taken: the OpenGL driver refused a texture to draw it in, or its pixels.");
                }
                png.Finish();
            }
            saved = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The screenshot cannot be saved as {full}: {e.Message}");
        }
        finally
        {
            if (!saved)
            {
                File.Delete(full);
            }
        }
        log.Write($"screenshot of frame {frameCount} saved as {full}");
        return WordquakeCommand.Ok;
    }
}
