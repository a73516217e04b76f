using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// Keeps the Linux sound library (ALSA) from printing its own errors on the console: on a machine without a
/// sound card it writes some thirty lines while the audio device is looked for, before the game's own line
/// that it plays silently. Where there is no such library there is nothing to silence.
/// </summary>
internal static unsafe partial class SoundLibraryErrors
{
    private const string Library = "libasound.so.2";

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: the audio device is opened some other way, or not at all.
        }
    }

    // The library's handler is variadic; the fixed arguments come first and the rest are never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    [LibraryImport(Library)]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
