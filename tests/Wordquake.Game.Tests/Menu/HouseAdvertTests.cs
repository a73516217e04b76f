/*
 * Draws the house advert through a headless renderer and checks the texts that come out. TextsOf
 * builds a fresh look in an overlay layer, applies one sheet, draws a single frame and returns its
 * texts, so each case starts without state from another.
 */
using Wordquake.Game.Menu;
using Wordquake.Platform.Adverts;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Headless;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Input;

namespace Wordquake.Game.Tests.Menu;

public sealed class HouseAdvertTests
{
    /// <summary>
    /// Kept in drawing order, since the card is compared as a whole sequence with the closing text
    /// after it.
    /// </summary>
    private static readonly string[] Card =
        ["ADVERT", "W", "O", "R", "D", "Wordquake Premium", "No adverts, ever.", "Every game, every word,\nnothing in the way."];

    /// <summary>The texts of one frame of the advert with its look set to the sheet.</summary>
    private static IReadOnlyList<string> TextsOf(in HouseAdvertSheet sheet)
    {
        var look = new HouseAdvert();
        var host = new TestDriver(new SceneCatalog([new StubScene("s")])).Load("s");
        var layer = new OverlayLayer(host.Engine, "advert", Color.White, FocusRules.None);
        look.Build(layer.Tree);
        var renderer = new HeadlessRenderer();
        renderer.BeginFrame(Color.Black);
        look.Show(sheet);
        layer.Draw(renderer);
        renderer.EndFrame();
        return renderer.TextsLastFrame;
    }

    [Theory]
    [InlineData(false, 3, "Close in 3")]
    [InlineData(false, 1, "Close in 1")]
    [InlineData(true, 0, "Close")]
    public void The_card_shows_the_countdown_then_the_close_button(bool canClose, int secondsLeft, string closing)
    {
        Assert.Equal([.. Card, closing], TextsOf(new HouseAdvertSheet(canClose, secondsLeft, "")));
    }

    [Theory]
    [InlineData(true, "Test advert for game 7654321")]
    [InlineData(false, "")]
    public void A_test_advert_names_its_game_in_the_small_print(bool testMode, string footnote)
    {
        var look = new HouseAdvert();

        Assert.Equal(footnote, look.Footnote("7654321", testMode));
        // Contains looks for a whole entry among the drawn texts, not for part of one, so the
        // footnote must be a text of its own in test mode and absent otherwise.
        Assert.Equal(testMode, TextsOf(new HouseAdvertSheet(false, 3, look.Footnote("7654321", testMode))).Contains(footnote));
    }
}
