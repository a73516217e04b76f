using System.Diagnostics;
using System.Globalization;

namespace Wordquake.Bench.Startup;

/// <summary>
/// The game beside a bare raylib window (bench/Wordquake.BareWindow), in one run and in turns: the time from
/// the start of the process to the first frame, the processor share while idle and the peak memory of each
/// scene. It builds both first, the game as the README's play command does (Release, ReadyToRun), and
/// starts the game as that command does, with no options (its data in a scratch folder), ending it at its
/// first frame. Needs a display: run it under xvfb-run.
/// Usage: startup [--rounds N] [--idle-rounds N] [--idle-seconds N]
/// </summary>
internal static class StartupBenchmark
{
    public static int Run(string[] args)
    {
        var rounds = Option(args, "--rounds", 15);
        var idleRounds = Option(args, "--idle-rounds", 1);
        var idleSeconds = Option(args, "--idle-seconds", 20);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The start-up benchmark opens windows: run it with a display, such as under xvfb-run -a.");
            return 2;
        }
        var root = RepositoryRoot();
        Build(root, "src/Wordquake.Desktop");
        Build(root, "bench/Wordquake.BareWindow");
        var game = Path.Combine(root, "src/Wordquake.Desktop/bin/Release/play/wordquake");
        var bare = Path.Combine(root, "bench/Wordquake.BareWindow/bin/Release/net10.0/bare-window");
        var scratch = Directory.CreateTempSubdirectory("wordquake-bench-").FullName;
        try
        {
            var shot = Path.Combine(scratch, "shot.png");
            string[] GameArguments(string scene, int frames) =>
                ["--scene", scene, "--screenshot", shot, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", Path.Combine(scratch, "data"), "--mute", "--seed", "1"];

            var gameTimes = new List<double>();
            var bareTimes = new List<double>();
            var ratios = new List<double>();
            for (var round = 0; round < rounds; round++)
            {
                // Turns swap each round, so neither program always follows the other.
                double Game() => TimedRun.Start(game, [], stopAtFirstFrame: true, dataHome: scratch).FirstFrameMs;
                double Bare() => TimedRun.Start(bare, [shot, "1"]).FirstFrameMs;
                double g, b;
                if (round % 2 == 0)
                {
                    b = Bare();
                    g = Game();
                }
                else
                {
                    g = Game();
                    b = Bare();
                }
                gameTimes.Add(g);
                bareTimes.Add(b);
                ratios.Add(g / b);
            }
            Console.WriteLine($"start to the first menu frame, {rounds} rounds in turns:");
            Console.WriteLine($"  game {Median(gameTimes):F0} ms median, bare window {Median(bareTimes):F0} ms median, ratio {Median(gameTimes) / Median(bareTimes):F2}x (median of paired ratios {Median(ratios):F2}x)");

            var frames = (idleSeconds + 5) * 60;
            for (var round = 0; round < idleRounds; round++)
            {
                var bareIdle = TimedRun.Start(bare, [shot, frames.ToString(CultureInfo.InvariantCulture)], idleSeconds);
                Console.WriteLine($"idle {idleSeconds} s, round {round + 1}:");
                Console.WriteLine($"  bare window: processor {bareIdle.IdleProcessorShare * 100:F0} % of a core, peak memory {bareIdle.PeakMemoryMb:F1} MB");
                foreach (var scene in new[] { "test", "buildCode", "wordgame", "fallingWords" })
                {
                    var run = TimedRun.Start(game, GameArguments(scene, frames), idleSeconds);
                    Console.WriteLine($"  game, scene {scene}: processor {run.IdleProcessorShare * 100:F0} % of a core ({run.IdleProcessorShare / bareIdle.IdleProcessorShare:F2}x), peak memory {run.PeakMemoryMb:F1} MB ({run.PeakMemoryMb - bareIdle.PeakMemoryMb:+0.0;-0.0} MB)");
                    if (run.Output.Split('\n').FirstOrDefault(l => l.Contains("frames: ", StringComparison.Ordinal)) is { } figures)
                    {
                        Console.WriteLine($"    {figures.Trim()}");
                    }
                }
            }
            return 0;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Wordquake.slnx")))
            {
                return folder.FullName;
            }
        }
        throw new InvalidOperationException("Wordquake.slnx not found above " + AppContext.BaseDirectory);
    }

    private static void Build(string root, string project)
    {
        using var build = Process.Start(new ProcessStartInfo("dotnet", ["build", "-c", "Release", "--nologo", "-v", "q", project]) { WorkingDirectory = root })!;
        build.WaitForExit();
        if (build.ExitCode != 0)
        {
            throw new InvalidOperationException($"dotnet build -c Release {project} failed");
        }
    }
}
