using System.Runtime.InteropServices;

namespace Wordquake.Platform.Storage;

/// <summary>
/// Whether this process may write a file or make files in a folder, asked of the system without opening
/// anything: a settings file must not be opened by plain file code (closing it would drop SQLite's locks), and
/// access(2) also answers for an immutable file, a read-only mount and the superuser.
/// </summary>
internal static partial class WriteAccess
{
    private const int Writable = 2; // W_OK

    public static bool Allowed(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return !File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly);
        }
        return access(path, Writable) == 0;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int access(string path, int mode);
}
