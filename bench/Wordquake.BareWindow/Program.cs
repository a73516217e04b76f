using System.Diagnostics;
using Raylib_cs;

namespace Wordquake.BareWindow;

/// <summary>
/// The least a raylib window can do: the game's window size and flags, its font loaded once, one line of text
/// each frame, a screenshot after the first frame. It prints the same first-frame and exit lines as the game,
/// so the start-up benchmark reads both programs alike.
/// Usage: bare-window SCREENSHOT [FRAMES]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length is < 1 or > 2)
        {
            Console.Error.WriteLine("usage: bare-window SCREENSHOT [FRAMES]");
            return 2;
        }
        var frames = args.Length == 2 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "bare window");
        Raylib.SetTargetFPS(60);
        var font = Raylib.LoadFontEx(Path.Combine(AppContext.BaseDirectory, "font.ttf"), 40, null, 0);
        for (var frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(16, 24, 40, 255));
            Raylib.DrawTextEx(font, "Wordquake", new System.Numerics.Vector2(20, 20), 40, 0, Color.White);
            Raylib.EndDrawing();
            if (frame == 1)
            {
                Console.WriteLine($"first frame drawn {SinceStart():F0} ms after the process started");
                SaveScreenshot(args[0]);
            }
        }
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"exit: peak memory {self.PeakWorkingSet64 / (1024.0 * 1024.0):F1} MB, processor time {self.TotalProcessorTime.TotalSeconds:F2} s");
        Raylib.UnloadFont(font);
        Raylib.CloseWindow();
        return 0;
    }

    // TakeScreenshot would keep only the file's name and save it in the working folder.
    private static void SaveScreenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    private static double SinceStart()
    {
        // A measuring program reads the wall clock by design.
#pragma warning disable RS0030
        return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
#pragma warning restore RS0030
    }
}
