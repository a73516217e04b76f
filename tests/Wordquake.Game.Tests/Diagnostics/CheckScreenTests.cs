/*
 * Checks how a log line is cut into rows and how the screen fills its twenty rows with the newest
 * at the bottom.
 */
using Wordquake.Game.Diagnostics;

namespace Wordquake.Game.Tests.Diagnostics;

public sealed class CheckScreenTests
{
    [Fact]
    public void A_long_log_line_is_cut_into_rows_after_spaces_and_a_word_longer_than_a_row_is_cut_where_it_must_be()
    {
        var words = string.Join(' ', Enumerable.Repeat("abcdefghij", 12));
        var unbroken = new string('x', CheckScreen.RowLength + 5);

        var rows = CheckScreen.Cut(words);

        Assert.All(rows, r => Assert.InRange(r.Length, 1, CheckScreen.RowLength));
        // The space at a cut is in neither row, so joining the rows with single spaces gives the
        // line back.
        Assert.Equal(words, string.Join(' ', rows));
        Assert.Equal([new string('x', CheckScreen.RowLength), "xxxxx"], CheckScreen.Cut(unbroken));
        Assert.Equal(["short"], CheckScreen.Cut("short"));
    }

    [Fact]
    public void The_screen_shows_the_newest_log_rows_at_the_bottom()
    {
        using var rig = new WordCheckRig("cat\n", "cat");
        // Thirty lookups log two lines each, 60 in all, so the older ones no longer fit on the
        // screen.
        for (var i = 0; i < 30; i++)
        {
            rig.LookUp();
        }
        var longLine = "fault: " + string.Join(' ', Enumerable.Repeat("word", 20));
        rig.Host.Engine.Log.Write(longLine);
        rig.Host.Step();

        var rows = Enumerable.Range(1, 20).Select(i => rig.Host.LabelText("LogRow" + i)).ToList();
        Assert.Equal(CheckScreen.Cut(longLine), rows.TakeLast(CheckScreen.Cut(longLine).Count));
        // The last lookup's pair must stand right above the rows of the long line.
        Assert.Equal(["True", "cat"], rows.SkipLast(CheckScreen.Cut(longLine).Count).TakeLast(2));
        Assert.DoesNotContain("", rows);
    }
}
