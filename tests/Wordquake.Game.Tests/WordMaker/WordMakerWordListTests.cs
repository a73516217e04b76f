using Wordquake.Platform.Backends;

namespace Wordquake.Game.Tests.WordMaker;

public class WordMakerWordListTests
{
    private const string Board = "CATS QUIZ DOGE BIRN";

    [Fact]
    public void A_second_start_plays_with_the_list_built_at_the_first_without_reading_the_file_again()
    {
        using var rig = WordMakerRig.Start("act\ncat\ncats\n", Board, Board);
        rig.Host.Load("test").Step();
        File.Delete(rig.ListPath);

        rig.StartAgain();

        Assert.Equal("CATSQUIZDOGEBIRN", rig.Board());
        rig.Host.Type("cats");
        rig.Host.PressKey(Key.Enter);
        Assert.Equal("YES!", rig.Host.LabelText("spelling"));
        Assert.DoesNotContain(rig.Host.Log.Lines, l => l.StartsWith("word list", StringComparison.Ordinal));
        Assert.Empty(rig.Host.Log.Faults);
    }

    [Fact]
    public void Bad_lines_in_the_middle_of_the_list_are_skipped_and_the_board_is_still_dealt()
    {
        using var rig = WordMakerRig.Start("act\n 9lives\ncat\n12th\no'clock\ncats\n", Board);

        Assert.Equal("CATSQUIZDOGEBIRN", rig.Board());
        Assert.Equal(1, rig.Game.NC);
        Assert.Single(rig.Host.Log.Lines, l => l.Contains("skipped 3 lines", StringComparison.Ordinal));
        Assert.Empty(rig.Host.Log.Faults);

        rig.Host.Type("cats");
        rig.Host.PressKey(Key.Enter);
        Assert.Equal("YES!", rig.Host.LabelText("spelling"));
    }
}
