/*
 * Checks the daily command and the --daily option: the board for a date, its word count and the
 * dates that are refused. Tests go through Run, which hands the program a fixed clock, so the
 * expected board does not change with the day.
 */
using Wordquake.Desktop.Cli;
using Wordquake.Desktop.Tests.Support;
using Wordquake.Platform.Core;

namespace Wordquake.Desktop.Tests;

public sealed class DailyCommandTests
{
    /// <summary>
    /// With today held at 2 January 2027, daily without a date must print that day's board, and 3
    /// January is the first date refused.
    /// </summary>
    private static readonly FixedClock Today = new(new DateTimeOffset(2027, 1, 2, 9, 0, 0, TimeSpan.Zero));

    [Theory]
    [InlineData("daily", "2027-01-02")]
    [InlineData("daily", "")]
    public void Daily_prints_the_dates_board_in_four_lines_and_its_number_of_words(string command, string date)
    {
        var (code, output, error) = Run(date.Length > 0 ? [command, date] : [command]);

        Assert.Equal((WordquakeCommand.Ok, ""), (code, error));
        Assert.Equal("AROU\nUURA\nAONR\nDIGA\n133 words to find\n", output.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Another_word_list_counts_other_words_on_the_same_board()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("mine.txt"), "rain\ngourd\nzebra\n");

        var (code, output, _) = Run(["daily", "2027-01-02", "--file", folder.File("mine.txt")]);

        // The board stays the same and only the count changes: zebra needs Z, E and B, which the
        // board lacks, leaving 2 of 3 words.
        Assert.Equal(WordquakeCommand.Ok, code);
        Assert.Equal("AROU\nUURA\nAONR\nDIGA\n2 words to find\n", output.ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// 2027-1-2 would be today, but is refused for its missing zeros.
    /// </summary>
    [Theory]
    [InlineData("daily", "2027-01-03", "is after today")]
    [InlineData("daily", "2027-1-2", "is not a date")]
    [InlineData("--daily", "tomorrow", "is not a date")]
    [InlineData("--daily", "2027-01-03", "is after today")]
    public void A_date_after_today_or_no_date_is_refused_in_one_line(string command, string date, string why)
    {
        var (code, output, error) = Run([command, date]);

        Assert.Equal((WordquakeCommand.Usage, ""), (code, output));
        Assert.Contains(why, Assert.Single(error.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n')));
    }

    private static (int Code, string Output, string Error) Run(string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = Program.Run(args, () => ProgramRun.Catalog, output, error, clock: Today);
        return (code, output.ToString(), error.ToString());
    }
}
