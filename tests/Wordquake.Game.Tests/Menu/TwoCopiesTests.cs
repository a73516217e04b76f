using Wordquake.Game.Catalog;
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.Support;

namespace Wordquake.Game.Tests.Menu;

/// <summary>Two copies of the game on one data folder: two engines on one settings store.</summary>
public sealed class TwoCopiesTests
{
    [Fact]
    public void Each_copys_menu_applies_the_result_its_own_game_handed_off()
    {
        var shared = new RecordingSettings();
        var first = new MenuFixture(shared);
        var second = new MenuFixture(shared);

        // Both games end before either menu starts: the second hand-off is the last one saved.
        ResultHandOff.Save(first.Host.Engine.Settings, GameCatalog.LetterDrop.ResultKind, 12f);
        ResultHandOff.Save(second.Host.Engine.Settings, GameCatalog.WordMaker.ResultKind, 7.5f);
        first.Build().Step();
        second.Build().Step();

        Assert.Equal("Last Score: 12", first.Host.LabelText("lastscore"));
        Assert.Equal("Last Score: 7.5", second.Host.LabelText("lastscore"));
        Assert.Equal(12f, shared.GetFloat(SavedKeys.PbScore.Name));
        Assert.Equal(7.5f, shared.GetFloat(SavedKeys.PbWord.Name));
        // The design's keys still hold the last result saved.
        Assert.Equal((2f, 7.5f), (shared.GetFloat(SavedKeys.What.Name), shared.GetFloat(SavedKeys.Score.Name)));
    }

    [Fact]
    public void A_menu_never_lowers_a_best_a_neighbour_raised_after_it_read_the_bests()
    {
        var shared = new RecordingSettings().With(SavedKeys.PbScore, 10f);
        var first = new MenuFixture(shared);
        ResultHandOff.Save(first.Host.Engine.Settings, GameCatalog.LetterDrop.ResultKind, 15f);
        first.Build();
        // The neighbour's raise lands between this menu's read of the best and its own raise.
        shared.Observe = () =>
        {
            shared.Observe = null;
            shared.With(SavedKeys.PbScore, 20f);
            return "";
        };

        first.Step();

        Assert.Equal(20f, shared.GetFloat(SavedKeys.PbScore.Name));
    }

    [Fact]
    public void A_copy_that_has_played_no_game_applies_the_result_saved_when_it_started()
    {
        var shared = new RecordingSettings();
        ResultHandOff.Save(shared, GameCatalog.WordMaker.ResultKind, 30f);
        var first = new MenuFixture(shared).Build().Step();

        // A neighbour's later result is the neighbour's to apply.
        ResultHandOff.Save(shared, GameCatalog.LetterDrop.ResultKind, 40f);
        first.Build().Step();

        Assert.Equal("Last Score: 30", first.Host.LabelText("lastscore"));
        Assert.Equal(30f, shared.GetFloat(SavedKeys.PbWord.Name));
        Assert.Equal(0f, shared.GetFloat(SavedKeys.PbScore.Name));
    }
}
