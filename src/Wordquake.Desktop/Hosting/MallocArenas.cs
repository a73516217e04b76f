using System.Runtime.InteropServices;

namespace Wordquake.Desktop.Hosting;

/// <summary>
/// glibc gives each thread that first allocates while another holds the lock an arena of its own, and keeps
/// every arena's pages: the start's workers (font, icon, store, sound) each left one behind, some megabytes
/// in all. Two arenas are plenty for a program whose native allocations happen mostly at start.
/// </summary>
internal static partial class MallocArenas
{
    private const int ArenaMax = -8; // M_ARENA_MAX in malloc.h
    private const int Arenas = 2;

    /// <summary>Caps the arenas before the start's workers run; a C library without the setting is left as it is.</summary>
    public static void Limit() => OnGlibc(() => SetOption(ArenaMax, Arenas));

    /// <summary>Hands the pages of memory freed since the start back to the system; a C library without the call keeps them.</summary>
    public static void Trim() => OnGlibc(() => TrimHeap(0));

    private static void OnGlibc(Func<int> call)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator has no such arenas or calls.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimHeap(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
