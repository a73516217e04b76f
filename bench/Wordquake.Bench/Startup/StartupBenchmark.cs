using System.Diagnostics;
using System.Globalization;

namespace Wordquake.Bench.Startup;

/// <summary>
/// The game beside a bare raylib window (bench/Wordquake.BareWindow) built the same way, in one run and in
/// turns: the time from the start of the process to the first frame shown, for the ReadyToRun play copy against
/// the bare window's ReadyToRun copy and for the plain Release build against the bare window's; then, for the
/// play copy, each scene's processor share while idle, its steady and peak memory and its frame times. The game
/// starts as a player starts it, with no options (its data in a scratch folder), and is ended at its first
/// frame. Needs a display: run it under xvfb-run.
/// Usage: startup [--rounds N] [--idle-seconds N]
/// </summary>
internal static class StartupBenchmark
{
    private static readonly string[] Scenes = ["test", "buildCode", "wordgame", "fallingWords"];

    public static int Run(string[] args)
    {
        var rounds = Option(args, "--rounds", 15);
        var idleSeconds = Option(args, "--idle-seconds", 20);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The start-up benchmark opens windows: run it with a display, such as under xvfb-run -a.");
            return 2;
        }
        var root = RepositoryRoot();
        Build(root, "src/Wordquake.Desktop");
        Build(root, "bench/Wordquake.BareWindow");
        string Program(string project, string build, string name) => Path.Combine(root, project, "bin/Release", build, name);
        var builds = new[]
        {
            new Pairing("play copy (ReadyToRun)", Program("src/Wordquake.Desktop", "play", "wordquake"), Program("bench/Wordquake.BareWindow", "play", "bare-window")),
            new Pairing("Release build (JIT)", Program("src/Wordquake.Desktop", "net10.0", "wordquake"), Program("bench/Wordquake.BareWindow", "net10.0", "bare-window")),
        };
        var scratch = Directory.CreateTempSubdirectory("wordquake-bench-").FullName;
        try
        {
            var shot = Path.Combine(scratch, "shot.png");
            MeasureStartup(builds, rounds, scratch, shot);
            MeasureIdle(builds[0], idleSeconds, scratch, shot);
            return 0;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static void MeasureStartup(Pairing[] builds, int rounds, string scratch, string shot)
    {
        // A player's earlier start: the build compiled just in time records its start for the next one once its
        // first frame is shown (the game's Hosting/StartupProfile.cs), and the rounds below end it at that frame.
        foreach (var build in builds)
        {
            TimedRun.Start(build.Game, [], idleSeconds: 0.5, stopAtFirstFrame: true, dataHome: scratch);
        }
        var times = builds.ToDictionary(b => b, _ => (Game: new List<double>(), Bare: new List<double>(), Ratio: new List<double>()));
        for (var round = 0; round < rounds; round++)
        {
            // Turns swap each round, so no program always follows another.
            foreach (var build in round % 2 == 0 ? builds : builds.Reverse())
            {
                double Game() => TimedRun.Start(build.Game, [], stopAtFirstFrame: true, dataHome: scratch).FirstFrameMs;
                double Bare() => TimedRun.Start(build.Bare, [shot, "1"]).FirstFrameMs;
                var (g, b) = round % 2 == 0 ? Swapped(Bare(), Game()) : (Game(), Bare());
                var row = times[build];
                row.Game.Add(g);
                row.Bare.Add(b);
                row.Ratio.Add(g / b);
            }
        }
        Console.WriteLine($"start to the first menu frame, {rounds} rounds in turns:");
        foreach (var (build, row) in times)
        {
            Console.WriteLine($"  {build.Name}: game {Median(row.Game):F0} ms median, bare window {Median(row.Bare):F0} ms median, median of paired ratios {Median(row.Ratio):F2}x");
        }
    }

    private static void MeasureIdle(Pairing build, int idleSeconds, string scratch, string shot)
    {
        var frames = ((idleSeconds + 5) * 60).ToString(CultureInfo.InvariantCulture);
        Console.WriteLine($"idle {idleSeconds} s, {build.Name}, each scene beside a bare window run next to it:");
        for (var turn = 0; turn < Scenes.Length; turn++)
        {
            var scene = Scenes[turn];
            TimedRun Game() => TimedRun.Start(build.Game, ["--scene", scene, "--screenshot", shot, "--frames", frames, "--data-dir", Path.Combine(scratch, "data"), "--mute", "--seed", "1"], idleSeconds);
            TimedRun Bare() => TimedRun.Start(build.Bare, [shot, frames], idleSeconds);
            var (game, bare) = turn % 2 == 0 ? Swapped(Bare(), Game()) : (Game(), Bare());
            Console.WriteLine($"  {scene}: processor {game.IdleProcessorShare * 100:F1} % of a core against {bare.IdleProcessorShare * 100:F1} % ({game.IdleProcessorShare / bare.IdleProcessorShare:F2}x); "
                + $"steady memory {game.SteadyMemoryMb:F1} MB ({game.SteadyMemoryMb - bare.SteadyMemoryMb:+0.0;-0.0}), peak {game.PeakMemoryMb:F1} MB ({game.PeakMemoryMb - bare.PeakMemoryMb:+0.0;-0.0})");
            if (game.Output.Split('\n').FirstOrDefault(l => l.Contains("frames: ", StringComparison.Ordinal)) is { } figures)
            {
                Console.WriteLine($"    {figures.Trim()}");
            }
        }
    }

    /// <summary>Two results, run second first, handed back in the order the caller names them.</summary>
    private static (T Game, T Bare) Swapped<T>(T bare, T game) => (game, bare);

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

    // A Release build publishes the ReadyToRun copy beside itself (PlayableCopy.targets), the bare window's too.
    private static void Build(string root, string project)
    {
        using var build = Process.Start(new ProcessStartInfo("dotnet", ["build", "-c", "Release", "--nologo", "-v", "q", project]) { WorkingDirectory = root })!;
        build.WaitForExit();
        if (build.ExitCode != 0)
        {
            throw new InvalidOperationException($"dotnet build -c Release {project} failed");
        }
    }

    /// <summary>A build of the game and the bare window built the same way.</summary>
    private sealed record Pairing(string Name, string Game, string Bare);
}
