using System.CommandLine;
using Wordquake.Game.Words;

namespace Wordquake.Desktop.Cli;

/// <summary>
/// "--word-list FILE": the word games play with another list for one run. The run reads and indexes it once,
/// as "words check" does, and hands that index to every game; one the games cannot use stops the start.
/// </summary>
/// <param name="Path">The list's full path.</param>
internal sealed record WordListRun(string Path)
{
    public static Option<string?> CreateOption()
    {
        var option = new Option<string?>("--word-list") { Description = "Play the word games with this word list (checked first, as 'words check' does)", HelpName = "FILE" };
        option.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is "")
            {
                r.AddError("--word-list takes a file; an empty name is not one.");
            }
        });
        return option;
    }

    /// <summary>The list a command line names, or null when it names none.</summary>
    public static WordListRun? Of(string? path) => path is null ? null : new(System.IO.Path.GetFullPath(path));

    /// <summary>Why the start stops when the games cannot use the list: <paramref name="problem"/>, as its index says.</summary>
    public string Refusal(string problem) => $"The word list {Path} cannot be used: {problem}; 'wordquake words check {Path}' says more.";

    /// <summary>The log's line once the run has the list.</summary>
    public string LogLine(WordIndex index) =>
        $"word list: {Path} (--word-list), {Count(index.WordCount, "word")} filed, {Count(index.Skipped, "line")} skipped";

    private static string Count(int n, string what) => n == 1 ? $"1 {what}" : $"{n} {what}s";
}
