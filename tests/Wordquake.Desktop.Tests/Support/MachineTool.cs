namespace Wordquake.Desktop.Tests.Support;

/// <summary>A program of the machine that a test runs, looked up on the PATH.</summary>
internal static class MachineTool
{
    public static string? Find(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
