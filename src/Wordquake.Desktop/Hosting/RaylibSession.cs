using Raylib_cs;
using Wordquake.Desktop.Backends;
using Wordquake.Desktop.Cli;

namespace Wordquake.Desktop.Hosting;

/// <summary>raylib's window from its opening to its closing, with the sound device that closes with it.</summary>
internal static class RaylibSession
{
    private const int MinWidth = 180;
    private const int MinHeight = 320;

    /// <summary>
    /// Opens the window at once at the asked size; what it needs of the settings comes later, in <see cref="Settle"/>.
    /// The display check's connection is closed only once the window has its own: an X server that
    /// loses its last client resets itself, and the window's connection would wait for that (under Xvfb, a
    /// fifth of the time to the first frame).
    /// </summary>
    public static void Open(WindowSize size, X11Connection checkedDisplay)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(size.Width, size.Height, "Wordquake");
        checkedDisplay.Dispose();
    }

    /// <summary>
    /// Makes the opened window the run's: the size the last run closed in is known only once the settings are
    /// open, before the first frame is drawn.
    /// </summary>
    public static void Settle(WindowSize size)
    {
        if (!Raylib.IsWindowReady())
        {
            throw new StartupException("The window could not be opened (no usable display or OpenGL).");
        }
        if (size.Width != Raylib.GetScreenWidth() || size.Height != Raylib.GetScreenHeight())
        {
            Raylib.SetWindowSize(size.Width, size.Height);
        }
        // InitWindow makes Escape raylib's quit key; Escape belongs to the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
    }

    /// <summary>The window's size while it is not full screen, which is the size to open with next time.</summary>
    public static WindowSize WindowedSize(WindowSize last) =>
        !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)
        && Raylib.GetScreenWidth() is >= WindowSize.Min and <= WindowSize.Max and var width
        && Raylib.GetScreenHeight() is >= WindowSize.Min and <= WindowSize.Max and var height
            ? new WindowSize(width, height)
            : last;

    /// <summary>Closes the sound device, then the window; either may never have opened.</summary>
    public static void Close()
    {
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.CloseAudioDevice();
        }
        if (Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }
    }
}
