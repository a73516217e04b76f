using BenchmarkDotNet.Running;
using Wordquake.Bench.Startup;

namespace Wordquake.Bench;

/// <summary>
/// "startup" runs the start-up benchmark against the bare window; "history" fills a data folder with games;
/// anything else goes to BenchmarkDotNet.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "startup")
        {
            return StartupBenchmark.Run(args[1..]);
        }
        if (args.Length > 0 && args[0] == "history")
        {
            return HistoryFill.Run(args[1..]);
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
