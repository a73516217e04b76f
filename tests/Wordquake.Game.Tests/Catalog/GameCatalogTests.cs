/*
 * Checks that GameCatalog.With refuses an entry that does not fit, with an ArgumentException whose
 * message names the offending value.
 */
using Wordquake.Game.Catalog;
using Wordquake.Platform.Storage;

namespace Wordquake.Game.Tests.Catalog;

public sealed class GameCatalogTests
{
    /// <summary>
    /// Each row changes one property of the Word Catch entry; in the second, the two strings differ
    /// only in the case of one letter.
    /// </summary>
    public static TheoryData<GameEntry, string> Refused => new()
    {
        { GameCatalog.WordCatch with { Scene = "elsewhere" }, "\"elsewhere\"" },
        { GameCatalog.WordCatch with { Best = new GameBest(new FloatSetting("pbcatch"), "PB WORD CATCH: ", "pbCatch") }, "pbcatch" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_game_whose_builder_builds_another_scene_or_whose_best_the_menu_cannot_show_is_refused(GameEntry game, string named)
    {
        var refusal = Assert.Throws<ArgumentException>(() => GameCatalog.Standard.With(game));

        Assert.Contains(named, refusal.Message, StringComparison.Ordinal);
    }
}
