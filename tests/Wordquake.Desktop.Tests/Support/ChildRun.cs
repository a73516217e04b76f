using System.Diagnostics;

namespace Wordquake.Desktop.Tests.Support;

/// <summary>A program run to its end in a process of its own, with its output and error streams read whole.</summary>
internal sealed record ChildRun(int ExitCode, string Output, string Error)
{
    public static async Task<ChildRun> Of(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        var output = process.StandardOutput.ReadToEndAsync(timeout.Token);
        var error = process.StandardError.ReadToEndAsync(timeout.Token);
        await process.WaitForExitAsync(timeout.Token);
        return new ChildRun(process.ExitCode, await output, await error);
    }
}
