/*
 * Runs the words command through ProgramRun and reads its exit code, output and error text. Its
 * check part reports on a list, the shipped one or a named file, and exits with 1 when the list
 * cannot be used; its lookup part answers for one word, from the shipped list or the one given
 * with --file. List writes a case's text into the test's own temporary folder.
 */
using Wordquake.Desktop.Tests.Support;

namespace Wordquake.Desktop.Tests;

public sealed class WordsCommandTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string List(string text)
    {
        var path = _folder.File("list.txt");
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void Check_on_the_shipped_list_files_every_line()
    {
        var run = ProgramRun.Of("words", "check");

        Assert.Equal(0, run.ExitCode);
        // The first output line is left out of the comparison; the others must match in this
        // order.
        Assert.Equal(
            ["Lines: 73577", "Words filed: 73577", "Lines skipped: 0", "Words filed more than once: 0", "Words no player can type: 0"],
            run.Output.Split(Environment.NewLine).Skip(1).Where(l => l.Length > 0));
        Assert.Equal("", run.Error);
    }

    [Theory]
    [InlineData("cat\n \ndog\n", 0, "Lines skipped: 1", "  line 2: \" \" (empty or white space only)")]
    [InlineData("cat\n 9\nCat\n", 0, "Words filed more than once: 1", "  \"cat\": lines 1, 3")]
    [InlineData("cat\nbe\u001b[31m\n", 0, "Words no player can type: 1", "  line 2: \"be\\x1B[31m\"")]
    [InlineData("", 1, "Lines: 0", "cannot use the list: it holds no words")]
    [InlineData("\n\nx\n", 1, "Lines skipped: 3", "cannot use the list: it holds no words")]
    [InlineData("éa\n1a\n", 1, "  line 1: \"éa\" (does not start with two letters a to z)", "cannot use the list: it holds no words")]
    [InlineData("cat\rdog\r", 1, "Words filed: 1", "cannot use the list: its lines end in carriage returns only")]
    public void Check_names_the_lines_to_look_at_and_exits_1_when_nothing_is_filed(string text, int exitCode, string outputLine, string said)
    {
        var run = ProgramRun.Of("words", "check", List(text));

        Assert.Equal(exitCode, run.ExitCode);
        Assert.Contains(outputLine, run.Output.Split(Environment.NewLine));
        Assert.Contains(said, run.Output + run.Error, StringComparison.Ordinal);
        // A raw escape character from a list could change the terminal, so the report has to spell
        // it out as \x1B.
        Assert.DoesNotContain("\u001b", run.Output + run.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Check_shows_twenty_lines_of_a_kind_and_counts_the_rest()
    {
        // Of the 25 lines that are too short, 20 are listed and 25 - 20 = 5 are counted; "cat"
        // keeps the list usable, hence exit code 0.
        var run = ProgramRun.Of("words", "check", List(string.Concat(Enumerable.Repeat("x\n", 25)) + "cat\n"));

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(20, run.Output.Split(Environment.NewLine).Count(l => l.EndsWith("(shorter than two characters)", StringComparison.Ordinal)));
        Assert.Contains("  ... and 5 more", run.Output.Split(Environment.NewLine));
    }

    /// <summary>
    /// The second name leads to the temporary folder itself, which exists but is no file.
    /// </summary>
    [Theory]
    [InlineData("missing.txt")]
    [InlineData(".")]
    public void A_list_that_cannot_be_read_is_named_and_exits_1(string name)
    {
        var run = ProgramRun.Of("words", "check", _folder.File(name));

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("The word list cannot be read: ", run.Error, StringComparison.Ordinal);
        // Lines of a .NET stack trace start this way; the user gets the message alone.
        Assert.DoesNotContain("   at ", run.Error);
    }

    /// <summary>
    /// Words are lower-cased when filed but not when looked up, so "cat" finds "Cat" and "CAT"
    /// finds nothing. "a" and "1x" do not start with two letters and are refused instead of
    /// answered with False.
    /// </summary>
    [Theory]
    [InlineData("cat", 0, "True")]
    [InlineData("ice cream", 0, "True")]
    [InlineData("cats", 0, "False")]
    [InlineData("CAT", 0, "False")]
    [InlineData("a", 1, "cannot be looked up")]
    [InlineData("1x", 1, "cannot be looked up")]
    public void Lookup_answers_as_the_diagnostic_scene_does(string word, int exitCode, string said)
    {
        var run = ProgramRun.Of("words", "lookup", word, "--file", List("Cat\nice cream\n"));

        // An answer goes to the output alone; a word the lookup cannot take is said on the error stream alone.
        var (answer, other) = exitCode == 0 ? (run.Output.Trim(), run.Error) : (run.Error, run.Output);
        Assert.Equal(exitCode, run.ExitCode);
        Assert.Equal("", other);
        if (exitCode == 0)
        {
            Assert.Equal(said, answer);
        }
        else
        {
            Assert.Contains(said, answer, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Lookup_reads_the_shipped_list_by_default()
    {
        Assert.Equal("True", ProgramRun.Of("words", "lookup", "length").Output.Trim());
        Assert.Equal("False", ProgramRun.Of("words", "lookup", "zz").Output.Trim());
    }
}
