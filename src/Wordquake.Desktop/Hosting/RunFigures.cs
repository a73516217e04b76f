using System.Diagnostics;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Logging;

namespace Wordquake.Desktop.Hosting;

/// <summary>The window run's own measures in the log: how soon the first frame came, and the run's frames, memory and processor time.</summary>
internal static class RunFigures
{
    public static void LogFirstFrame(int frame, ILog log)
    {
        if (frame != 1)
        {
            return;
        }
        // The host measures its own start-up against the wall clock; no game logic reads it.
#pragma warning disable RS0030
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
#pragma warning restore RS0030
        log.Write($"first frame drawn {sinceStart.TotalMilliseconds:F0} ms after the process started");
    }

    /// <summary>The frame figures, the peak memory and the processor time of the run.</summary>
    public static void LogExit(FrameStats stats, ILog log)
    {
        using var self = Process.GetCurrentProcess();
        log.Write(FormattableString.Invariant(
            $"{stats.Summary()}; peak memory {self.PeakWorkingSet64 / (1024.0 * 1024.0):F1} MB, processor time {self.TotalProcessorTime.TotalSeconds:F2} s"));
    }
}
