using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Wordquake.Bench.Startup;

/// <summary>
/// One run of a program that prints "first frame drawn" once its first frame is on screen and a line with
/// "peak memory N MB, processor time N s" as it exits (the game's log and the bare window both do). The
/// start-up time is read on this process's clock, from the start of the process to that line.
/// </summary>
internal sealed partial class TimedRun
{
    private const string FirstFrameMark = "first frame drawn";

    private TimedRun(double firstFrameMs, double peakMemoryMb, double steadyMemoryMb, double idleProcessorShare, string output)
    {
        FirstFrameMs = firstFrameMs;
        PeakMemoryMb = peakMemoryMb;
        SteadyMemoryMb = steadyMemoryMb;
        IdleProcessorShare = idleProcessorShare;
        Output = output;
    }

    public double FirstFrameMs { get; }
    public double PeakMemoryMb { get; }

    /// <summary>The working set at the end of the idle seconds; NaN when not measured.</summary>
    public double SteadyMemoryMb { get; }

    /// <summary>Processor time over wall time while idle, 1 for a whole core; NaN when not measured.</summary>
    public double IdleProcessorShare { get; }

    public string Output { get; }

    /// <summary>
    /// Starts the program and waits for it to exit, or with <paramref name="stopAtFirstFrame"/> ends it once
    /// its first frame is drawn; with idle seconds, samples its processor time over them after a settling second.
    /// </summary>
    public static TimedRun Start(string executable, IReadOnlyList<string> arguments, double idleSeconds = 0, bool stopAtFirstFrame = false, string? dataHome = null)
    {
        var info = new ProcessStartInfo(executable) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }
        if (dataHome is not null)
        {
            info.Environment["XDG_DATA_HOME"] = dataHome;
        }
        var firstFrame = new TaskCompletionSource<double>(TaskCreationOptions.RunContinuationsAsynchronously);
        var output = new System.Text.StringBuilder();
        // A measuring program reads the clock by design.
#pragma warning disable RS0030
        var clock = Stopwatch.StartNew();
        using var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                return;
            }
            if (e.Data.Contains(FirstFrameMark, StringComparison.Ordinal))
            {
                firstFrame.TrySetResult(clock.Elapsed.TotalMilliseconds);
            }
            lock (output)
            {
                output.AppendLine(e.Data);
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var share = double.NaN;
        var steady = double.NaN;
        if (idleSeconds > 0 && firstFrame.Task.Wait(TimeSpan.FromSeconds(30)))
        {
            Thread.Sleep(1000);
            process.Refresh();
            var (cpu0, wall0) = (process.TotalProcessorTime, clock.Elapsed);
            Thread.Sleep(TimeSpan.FromSeconds(idleSeconds));
            process.Refresh();
            share = (process.TotalProcessorTime - cpu0) / (clock.Elapsed - wall0);
            steady = process.WorkingSet64 / (1024.0 * 1024.0);
        }
#pragma warning restore RS0030
        if (stopAtFirstFrame)
        {
            var drawn = firstFrame.Task.Wait(TimeSpan.FromSeconds(30));
            process.Kill();
            process.WaitForExit();
            if (!drawn)
            {
                throw new InvalidOperationException($"{executable} drew no first frame:\n{output}");
            }
            return new TimedRun(firstFrame.Task.Result, double.NaN, double.NaN, double.NaN, output.ToString());
        }
        if (!process.WaitForExit(TimeSpan.FromSeconds(idleSeconds + 60)))
        {
            process.Kill();
            throw new InvalidOperationException($"{executable} did not exit");
        }
        process.WaitForExit();
        var text = output.ToString();
        if (process.ExitCode != 0 || !firstFrame.Task.IsCompleted)
        {
            throw new InvalidOperationException($"{executable} {string.Join(' ', arguments)} exited with {process.ExitCode} without a first frame:\n{text}");
        }
        var memory = ExitLine().Match(text);
        var peak = memory.Success ? double.Parse(memory.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
        return new TimedRun(firstFrame.Task.Result, peak, steady, share, text);
    }

    [GeneratedRegex(@"peak memory ([0-9.]+) MB, processor time ([0-9.]+) s")]
    private static partial Regex ExitLine();
}
