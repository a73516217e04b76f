using Wordquake.Game.Diagnostics;

namespace Wordquake.Game.Tests.Diagnostics;

public sealed class WordListCheckTests
{
    [Theory]
    [InlineData("", 0, 0, "", "", "")]
    [InlineData("cat\ndog\n", 2, 2, "", "", "")]
    [InlineData("cat\ndog", 2, 2, "", "", "")]
    [InlineData("\n  \n\t\n", 3, 0, "1 blank, 2 blank, 3 blank", "", "")]
    [InlineData("a\nox\nb \n", 3, 1, "1 short, 3 short", "", "")]
    [InlineData(" cat\n12ab\nit's\ncat\n", 4, 2, "1 start, 2 start", "", "3")]
    [InlineData("Cat\r\ndog\r\ncat\r\n", 3, 3, "", "cat 1 3", "")]
    [InlineData("ice cream\ncafé\nbee\nbee\nbee\n", 5, 5, "", "bee 3 4 5", "1 2")]
    [InlineData("cat\rdog\rbee", 1, 1, "", "", "1")]
    public void It_counts_what_the_games_file_and_names_the_lines_to_look_at(string text, int lines, int filed, string skipped, string repeated, string untypable)
    {
        var report = WordListCheck.Check(text);

        Assert.Equal(lines, report.Lines);
        Assert.Equal(filed, report.Filed);
        Assert.Equal(skipped, string.Join(", ", report.Skipped.Select(l => $"{l.Number} {Reason(l.Why)}")));
        Assert.Equal(repeated, string.Join(", ", report.Repeated.Select(r => $"{r.Word} {string.Join(' ', r.Lines)}")));
        Assert.Equal(untypable, string.Join(" ", report.Untypable.Select(l => l.Number)));
        Assert.Equal(0, report.OtherSkips);
        Assert.Equal(filed > 0, report.Usable);
    }

    private static string Reason(string why) => why switch
    {
        WordListCheck.Blank => "blank",
        WordListCheck.Short => "short",
        WordListCheck.BadStart => "start",
        _ => why,
    };
}
