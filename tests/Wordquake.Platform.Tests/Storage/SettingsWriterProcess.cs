using System.Diagnostics;

namespace Wordquake.Platform.Tests.Storage;

/// <summary>
/// The settings writer (tests/Wordquake.SettingsWriter, built beside the tests) running as a child process,
/// read line by line. Every wait has a limit, so a hung child fails its test instead of hanging the run.
/// </summary>
internal sealed class SettingsWriterProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly List<string> _lines = [];

    private SettingsWriterProcess(Process process) => _process = process;

    /// <summary>Every line read so far.</summary>
    public IReadOnlyList<string> Lines => _lines;

    public static SettingsWriterProcess Start(params string[] arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Wordquake.SettingsWriter.exe" : "Wordquake.SettingsWriter");
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        return new SettingsWriterProcess(Process.Start(start)!);
    }

    /// <summary>Reads lines until one equals <paramref name="line"/>; fails if the output ends first.</summary>
    public void WaitFor(string line)
    {
        while (ReadLine() is { } read)
        {
            if (read == line)
            {
                return;
            }
        }
        Assert.Fail($"the settings writer ended without printing \"{line}\"; it printed: {string.Join(" | ", _lines)}");
    }

    public void Send(string line) => _process.StandardInput.WriteLine(line);

    /// <summary>Kills the child with SIGKILL, the way a crash or a power cut ends a game, then reads what it had printed.</summary>
    public void Kill()
    {
        _process.Kill();
        ReadToEnd();
    }

    /// <summary>Waits for the child to end on its own and answers its exit code.</summary>
    public int WaitForExit()
    {
        ReadToEnd();
        Assert.True(_process.WaitForExit(Patience), "the settings writer did not end");
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
        }
        _process.Dispose();
    }

    private string? ReadLine()
    {
        var read = _process.StandardOutput.ReadLineAsync();
        Assert.True(read.Wait(Patience), $"the settings writer printed nothing for {Patience.TotalSeconds} s");
        if (read.Result is { } line)
        {
            _lines.Add(line);
        }
        return read.Result;
    }

    private void ReadToEnd()
    {
        while (ReadLine() is not null)
        {
        }
    }
}
