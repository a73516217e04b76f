using Wordquake.Platform.Backends;

namespace Wordquake.Game.Tests.WordMaker;

public class WordMakerWordListTests
{
    [Fact]
    public void Bad_lines_in_the_middle_of_the_list_are_skipped_and_the_board_is_still_dealt()
    {
        using var rig = WordMakerRig.Start("act\n 9lives\ncat\n12th\no'clock\ncats\n", "CATS QUIZ DOGE BIRN");

        Assert.Equal("CATSQUIZDOGEBIRN", rig.Board());
        Assert.Equal(1, rig.Game.NC);
        Assert.Single(rig.Host.Log.Lines, l => l.Contains("skipped 3 lines", StringComparison.Ordinal));
        Assert.Empty(rig.Host.Log.Faults);

        rig.Host.Type("cats");
        rig.Host.PressKey(Key.Enter);
        Assert.Equal("YES!", rig.Host.LabelText("spelling"));
    }
}
