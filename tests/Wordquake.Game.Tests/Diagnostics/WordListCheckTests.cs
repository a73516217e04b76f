/*
 * Pins down how WordListCheck.Check reads a word list: which lines it counts, files, skips,
 * reports as repeated or marks as untypable, and whether it calls the whole list usable. Each test
 * passes a literal string and compares the report, whose entries are flattened into short text so
 * that line numbers and reasons can be read in one row. One test feeds the same text to the games'
 * WordTree, so the check and the real loader are held to one count.
 */
using Wordquake.Game.Diagnostics;
using Wordquake.Game.Words;
using Wordquake.Platform.Logging;

namespace Wordquake.Game.Tests.Diagnostics;

public sealed class WordListCheckTests
{
    [Theory]
    [InlineData("", 0, 0, "", "", "", false)]
    [InlineData("cat\ndog\n", 2, 2, "", "", "", true)]
    [InlineData("cat\ndog", 2, 2, "", "", "", true)]
    [InlineData("\n  \n\t\n", 3, 0, "1 blank, 2 blank, 3 blank", "", "", false)]
    [InlineData("a\nox\nb \n", 3, 1, "1 short, 3 short", "", "", true)]
    [InlineData(" cat\n12ab\nit's\ncat\n", 4, 2, "1 start, 2 start", "", "3", true)]
    [InlineData("Cat\r\ndog\r\ncat\r\n", 3, 3, "", "cat 1 3", "", true)]
    [InlineData("ice cream\ncafé\nbee\nbee\nbee\n", 5, 5, "", "bee 3 4 5", "1 2", true)]
    [InlineData("ca\0t\nbe\uFFFDe\ndog\n", 3, 1, "1 not text, 2 not text", "", "", true)]
    [InlineData("cat\rdog\rbee", 1, 1, "", "", "1", false)]
    public void It_counts_what_the_games_file_and_names_the_lines_to_look_at(string text, int lines, int filed, string skipped, string repeated, string untypable, bool usable)
    {
        var report = WordListCheck.Check(text, 20);

        Assert.Equal(lines, report.Lines);
        Assert.Equal(filed, report.Filed);
        Assert.Equal(skipped, string.Join(", ", report.Skipped.First.Select(l => $"{l.Number} {Reason(l.Why)}")));
        // The limit of 20 exceeds the entries of each row, so here the shown lines must be the
        // whole count.
        Assert.Equal(report.Skipped.First.Count, report.Skipped.Count);
        Assert.Equal(repeated, string.Join(", ", report.Repeated.First.Select(r => $"{r.Word} {string.Join(' ', r.Lines)}")));
        Assert.Equal(untypable, string.Join(" ", report.Untypable.First.Select(l => l.Number)));
        Assert.Equal(usable, report.Usable);
    }

    [Fact]
    public void A_list_of_carriage_return_lines_is_refused_as_the_games_refuse_it()
    {
        var report = WordListCheck.Check("cat\rdog\rbee\r", 20);

        Assert.Equal("its lines end in carriage returns only", report.Problem);
    }

    [Fact]
    public void Past_the_limit_entries_are_counted_and_the_first_repeated_words_shown_are_the_first_reached()
    {
        var report = WordListCheck.Check("dog\ncat\nbee\ncat\nbee\ndog\nemu\nemu\nx\ny\nz\nfig\nfig\n", 2);

        Assert.Equal(5, report.Repeated.Count);
        Assert.Equal(["dog 1 6", "cat 2 4"], report.Repeated.First.Select(r => $"{r.Word} {string.Join(' ', r.Lines)}"));
        Assert.Equal(3, report.Skipped.Count);
        Assert.Equal([9, 10], report.Skipped.First.Select(l => l.Number));
    }

    [Fact]
    public void The_diagnostic_scenes_log_counts_the_same_skipped_lines_as_the_check()
    {
        const string text = "cat\n\n x\na\nca\0t\n9th\ndog\n";
        var log = new MemoryLog();
        // The tree is built over the alphabet before any words are loaded into it.
        var tree = new WordTree();
        tree.buildTree(WordLists.Alphabet);

        tree.loadWords(text, log);

        Assert.Equal(5, WordListCheck.Check(text, 20).Skipped.Count);
        Assert.StartsWith("word list: 5 lines skipped (", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    /// <summary>
    /// An unknown reason is passed through as it is, so a failed comparison shows its text.
    /// </summary>
    private static string Reason(string why) => why switch
    {
        WordListCheck.Blank => "blank",
        WordListCheck.Short => "short",
        WordListCheck.BadStart => "start",
        WordListCheck.NotText => "not text",
        _ => why,
    };
}
