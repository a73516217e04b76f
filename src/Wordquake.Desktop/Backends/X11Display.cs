using System.Runtime.InteropServices;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// Connections to the X server that DISPLAY names. raylib cannot be asked first: its window opening goes on after
/// the window library fails to reach the display, and crashes the process in its graphics set-up.
/// </summary>
internal static partial class X11Display
{
    public const string Library = "libX11.so.6";

    /// <summary>A new connection to the display, or 0 when the server refuses it or is not there.</summary>
    [LibraryImport(Library, EntryPoint = "XOpenDisplay")]
    public static partial nint Open(nint name);

    [LibraryImport(Library, EntryPoint = "XCloseDisplay")]
    public static partial int Close(nint display);

    /// <summary>
    /// A connection when the display can be opened, to be closed with <see cref="Close"/>; 0 when it cannot,
    /// null when there is no libX11 to ask.
    /// </summary>
    public static nint? TryOpen()
    {
        try
        {
            return Open(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
