/*
 * Checks the component that splits a text at white space, logs "gth" with the number of pieces if
 * "length" is among them, then logs piece 1000. The log is complete once the rig is built, so the
 * tests only read it.
 */
namespace Wordquake.Game.Tests.Diagnostics;

public sealed class CheckSpellingTests
{
    /// <summary>
    /// Pieces count from 0, so 1001 words are the fewest with a piece 1000. With "\r\n" both
    /// characters split: 5000 words and 4999 empty pieces make 9999, and piece 1000 is word 500.
    /// </summary>
    [Theory]
    [InlineData(5000, "\n", true, 5000, 1000)]
    [InlineData(5000, "\r\n", true, 9999, 500)]
    [InlineData(5000, "\n", false, null, 1000)]
    [InlineData(1001, " ", true, 1001, 1000)]
    public void It_logs_gth_and_the_number_of_pieces_then_piece_1000_and_builds_its_tree_over_a_comma(int count, string separator, bool withGth, int? pieces, int word)
    {
        using var rig = new WordCheckRig(Text(count, separator, withGth));

        Assert.Equal(pieces is null ? [Word(word)] : ["gth" + pieces, Word(word)], rig.Host.Log.Lines);
        Assert.Equal(",", rig.Facts._alphabet);
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(1000, false)]
    [InlineData(3, true)]
    public void With_1000_pieces_or_fewer_it_stops_after_the_gth_line(int count, bool withGth)
    {
        using var rig = new WordCheckRig(Text(count, "\n", withGth));

        var fault = Assert.Single(rig.Host.Log.Faults);
        // The gth line is written before piece 1000 is sought, so it precedes the fault.
        Assert.Equal(withGth ? ["gth" + count, fault.LogLine] : [fault.LogLine], rig.Host.Log.Lines);
        Assert.Contains($"has {count} pieces", fault.Message, StringComparison.Ordinal);
        // The fault comes before the tree is built, so no alphabet has been set.
        Assert.Equal("", rig.Facts._alphabet);
    }

    /// <summary>Words of letters only, so the lookup component beside it files them all without a log line.</summary>
    private static string Word(int i) => "w" + string.Concat(i.ToString(System.Globalization.CultureInfo.InvariantCulture).Select(d => (char)('a' + d - '0')));

    /// <summary><paramref name="count"/> words, "length" in place of word 1 when asked, no white space after the last.</summary>
    private static string Text(int count, string separator, bool withGth) =>
        string.Join(separator, Enumerable.Range(0, count).Select(i => withGth && i == 1 ? "length" : Word(i)));
}
