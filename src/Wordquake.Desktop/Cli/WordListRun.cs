using System.CommandLine;
using Wordquake.Desktop.Hosting;
using Wordquake.Game.Diagnostics;

namespace Wordquake.Desktop.Cli;

/// <summary>
/// "--word-list FILE": the word games play with another list for one run. The list is checked as "words
/// check" checks it before anything opens; one that files no word stops the start.
/// </summary>
/// <param name="Path">The list's full path.</param>
/// <param name="Filed">Words it files.</param>
/// <param name="Skipped">Lines it skips.</param>
internal sealed record WordListRun(string Path, int Filed, int Skipped)
{
    public static Option<string?> CreateOption() =>
        new("--word-list") { Description = "Play the word games with this word list (checked first, as 'words check' does)", HelpName = "FILE" };

    /// <summary>The list as checked, or null when none was named.</summary>
    /// <exception cref="StartupException">The list cannot be read or files no word.</exception>
    public static WordListRun? Check(string? path)
    {
        if (path is null)
        {
            return null;
        }
        var full = System.IO.Path.GetFullPath(path);
        string text;
        try
        {
            text = WordListText.Read(full);
        }
        catch (IOException e)
        {
            throw new StartupException($"The word list cannot be read: {e.Message}");
        }
        var report = WordListCheck.Check(text);
        if (!report.Usable)
        {
            var why = report.Lines == 0 ? "is empty" : $"files no word at all ({Count(report.Lines, "line")}, every one skipped)";
            throw new StartupException($"The word list {full} {why}; 'wordquake words check {full}' says more.");
        }
        return new WordListRun(full, report.Filed, report.Skipped.Count + report.OtherSkips);
    }

    /// <summary>The log's line at the start of the run.</summary>
    public string LogLine => $"word list: {Path} (--word-list), {Count(Filed, "word")} filed, {Count(Skipped, "line")} skipped";

    private static string Count(int n, string what) => n == 1 ? $"1 {what}" : $"{n} {what}s";
}
