/*
 * Runs "words define" through the whole program and reads its exit code, output and error text.
 * Meanings go to the output and unlisted words to the error stream, so a run with both kinds fills
 * both. Exit code 0 means that each word was found with a meaning, 1 that a word or the list
 * failed, and 2 that the call itself was wrong.
 */
using Wordquake.Desktop.Tests.Support;

namespace Wordquake.Desktop.Tests;

public sealed class DefineCommandTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_word_is_followed_by_its_senses_and_an_inflection_names_its_base()
    {
        var run = ProgramRun.Of("words", "define", "Cat", "running");
        var lines = run.Output.Split(Environment.NewLine);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("cat", lines[0]);
        Assert.StartsWith("  noun: feline mammal", lines[1], StringComparison.Ordinal);
        Assert.Contains("  verb, a form of run: move fast by using one's feet, with one foot off the ground at any given time", lines);
        Assert.Equal("", run.Error);
    }

    [Fact]
    public void A_word_not_on_the_list_is_named_and_the_others_still_shown()
    {
        // One unlisted word is enough for exit code 1, yet "the" between the two is still
        // explained. The complaints keep the order of the arguments.
        var run = ProgramRun.Of("words", "define", "qzxv", "the", "a");

        Assert.Equal(1, run.ExitCode);
        Assert.Equal(["\"qzxv\" is not on the word list.", "\"a\" is not on the word list."], run.Error.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(["the", "  determiner: names a thing already known, or the only one of its kind"], run.Output.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_players_list_changes_which_words_count_but_not_their_meanings()
    {
        var list = _folder.File("mine.txt");
        File.WriteAllText(list, "zyzzq\ncat\n");

        // The list holds zyzzq and cat only. The first counts as a word but has no meaning, which
        // gives exit code 1 with the text on the output; dog is refused although the built-in list
        // may know it; cat keeps its meaning.
        var own = ProgramRun.Of("words", "define", "zyzzq", "--word-list", list);
        var dropped = ProgramRun.Of("words", "define", "dog", "--word-list", list);
        var kept = ProgramRun.Of("words", "define", "cat", "--word-list", list);

        Assert.Equal((1, "zyzzq\n  no meaning known\n"), (own.ExitCode, own.Output.ReplaceLineEndings("\n")));
        Assert.Equal((1, "\"dog\" is not on the word list."), (dropped.ExitCode, dropped.Error.Trim()));
        Assert.Equal(0, kept.ExitCode);
    }

    /// <summary>
    /// The first call names no word to define, the second gives --word-list without its file.
    /// </summary>
    [Theory]
    [InlineData("words", "define")]
    [InlineData("words", "define", "cat", "--word-list")]
    public void Bad_usage_exits_2(params string[] args)
    {
        Assert.Equal(2, ProgramRun.Of(args).ExitCode);
    }

    [Fact]
    public void A_list_that_cannot_be_read_exits_1()
    {
        var run = ProgramRun.Of("words", "define", "cat", "--word-list", _folder.File("missing.txt"));

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("The word list cannot be read: ", run.Error, StringComparison.Ordinal);
    }
}
