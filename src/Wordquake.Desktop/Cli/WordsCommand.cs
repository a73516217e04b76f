/*
 * Builds the "words" command and runs its check and lookup; define comes from DefineCommand. The
 * constructor binds each action to a method that takes a path, the shipped list standing in when
 * none is given, and returns the exit code. Both methods first read the text through WordListText
 * and stop with Failure when that gives null, the reason being on the error writer by then.
 * Results go to the output writer and refusals to the error writer, so piped output holds results
 * alone.
 */
using System.CommandLine;
using Wordquake.Game.Diagnostics;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Text;

namespace Wordquake.Desktop.Cli;

/// <summary>
/// "words check [FILE] | lookup WORD [--file FILE] | define WORD...": a word list as the word games read it, from the shell. The
/// check exits 1 for a list the games cannot use, as the games refuse it; FILE defaults to the list the game ships.
/// </summary>
internal sealed class WordsCommand
{
    /// <summary>Entries shown of each kind before the rest are only counted.</summary>
    public const int Shown = 20;

    private readonly TextWriter _output;
    private readonly TextWriter _error;

    public WordsCommand(TextWriter output, TextWriter error)
    {
        _output = output;
        _error = error;

        var checkFile = new Argument<string?>("FILE") { Description = "The word list (default: the shipped one)", Arity = ArgumentArity.ZeroOrOne };
        var check = new Command("check", "Read a word list as the games do and say what it gives them") { checkFile };
        check.SetAction(parsed => Check(parsed.GetValue(checkFile) ?? WordListText.Shipped));

        var word = new Argument<string>("WORD") { Description = "The word, as the lookup gets it: not lower-cased" };
        var lookupFile = new Option<string?>("--file") { Description = "The word list (default: the shipped one)", HelpName = "FILE" };
        var lookup = new Command("lookup", "Answer True or False: does the list file the word") { word, lookupFile };
        lookup.SetAction(parsed => Lookup(parsed.GetValue(word)!, parsed.GetValue(lookupFile) ?? WordListText.Shipped));

        Command = new Command("words", "Check a word list, look a word up in it, or show words' meanings") { check, lookup, new DefineCommand(output, error).Command };
    }

    public Command Command { get; }

    private int Check(string path)
    {
        if (WordListText.ReadOrSay(path, _error) is not { } text)
        {
            return WordquakeCommand.Failure;
        }
        var report = WordListCheck.Check(text, Shown);
        _output.WriteLine($"Word list: {Path.GetFullPath(path)}");
        _output.WriteLine($"Lines: {report.Lines}");
        _output.WriteLine($"Words filed: {report.Filed}");
        _output.WriteLine($"Lines skipped: {report.Skipped.Count}");
        _output.WriteLine($"Words filed more than once: {report.Repeated.Count}");
        _output.WriteLine($"Words no player can type: {report.Untypable.Count}");
        List("Skipped lines", report.Skipped, l => $"line {l.Number}: {Quoted(l.Text)} ({l.Why})");
        List("Words filed more than once", report.Repeated, r => $"{Quoted(r.Word)}: lines {string.Join(", ", r.Lines)}");
        List($"Words no player can type (each {WordListCheck.NotTypable})", report.Untypable, l => $"line {l.Number}: {Quoted(l.Text)}");
        // Comes after the whole report, so a list the games refuse still shows its counts and
        // samples; the refusal adds an error line and turns the exit code to 1.
        if (report.Problem is { } problem)
        {
            _error.WriteLine($"The word games cannot use the list: {problem}.");
            return WordquakeCommand.Failure;
        }
        return WordquakeCommand.Ok;
    }

    private int Lookup(string word, string path)
    {
        if (WordListText.ReadOrSay(path, _error) is not { } text)
        {
            return WordquakeCommand.Failure;
        }
        // Tested before the index is built: a word that cannot be looked up ends in an error and
        // exit code 1, which keeps it apart from a word the list merely lacks.
        if (!WordListCheck.CanLookUp(word))
        {
            _error.WriteLine($"{Quoted(word)} cannot be looked up: it does not start with two of the letters a to z.");
            return WordquakeCommand.Failure;
        }
        // The answer is in the printed text, not the exit code: a False is still a lookup that
        // worked and returns Ok.
        _output.WriteLine(TextForms.Of(TestWords.Answer(WordListCheck.Index(text), word)));
        return WordquakeCommand.Ok;
    }

    private void List<T>(string heading, Sample<T> entries, Func<T, string> line)
    {
        // An empty kind prints no heading; its zero already stands among the counts that Check
        // writes first.
        if (entries.Count == 0)
        {
            return;
        }
        _output.WriteLine();
        _output.WriteLine(heading + ":");
        foreach (var entry in entries.First)
        {
            _output.WriteLine("  " + line(entry));
        }
        // Count is the full total, while First holds only the entries kept for showing. With 23
        // repeated words and Shown at 20, 20 lines print and then "... and 3 more".
        if (entries.Count > entries.First.Count)
        {
            _output.WriteLine($"  ... and {entries.Count - entries.First.Count} more");
        }
    }

    /// <summary>A line as written, in quotes, its control characters shown as escapes so none reaches the terminal.</summary>
    private static string Quoted(string text) => "\"" + LogText.Escape(text) + "\"";
}
