using System.Runtime;

namespace Wordquake.Desktop.Hosting;

/// <summary>
/// A build compiled just in time spends most of its start compiling: it records which methods its start
/// compiled, in a file beside the program, and a later start has the runtime compile those on spare cores ahead
/// of the threads that need them (the runtime's multicore JIT). The recording ends, and is written, once the
/// first frame is shown, so it holds the start alone. The ReadyToRun copies, whose code is already made, name no
/// such file in their runtime settings and record nothing.
/// </summary>
internal static class StartupProfile
{
    private const string FileSetting = "Wordquake.StartupProfile";

    /// <summary>Plays the last start's recording, if any, and records this one.</summary>
    public static void Begin()
    {
        if (AppContext.GetData(FileSetting) is string file)
        {
            ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
            ProfileOptimization.StartProfile(file);
        }
    }

    /// <summary>Ends the recording and writes it, on a worker; without <see cref="Begin"/> it does nothing.</summary>
    public static void End() => Task.Run(() => ProfileOptimization.StartProfile(null));
}
