/*
 * Adds a made-up game to the standard catalog and follows it through the menu, the progress panel
 * and the command line. The first two tests drive scenes with TestDriver, where clicks and steps
 * move the menu on; the last calls Program.Run against a temporary data folder. The same Games
 * catalog supplies the scenes and the command line's names, so the two cannot disagree about which
 * games exist.
 */
using Wordquake.Game.Catalog;
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;
using Wordquake.Platform.UI;

namespace Wordquake.Desktop.Tests;

/// <summary>A stand-in fourth game, added as one catalog entry and nothing else, reaches every place that lists the games.</summary>
public sealed class FourthGameTests : IDisposable
{
    /// <summary>
    /// Whatever is not set here stays as in Word Catch's entry. Each name that must tell the games
    /// apart is replaced, and InfoPageName is null so that the game asks for no page in How to
    /// Play.
    /// </summary>
    private static readonly GameEntry StandIn = GameCatalog.WordCatch with
    {
        Scene = "standIn",
        Builder = new StubScene("standIn"),
        Alias = "stand-in",
        HistoryName = "stand-in",
        Title = "Stand In",
        PanelName = "standInPanel",
        InfoPageName = null,
        About = ["A game that is not there."],
        HowToPlay = ["Nothing to learn."],
    };

    private static readonly GameCatalog Games = GameCatalog.Standard.With(StandIn);

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void The_menu_offers_it_with_a_button_and_a_panel_that_carries_its_rules_and_starts_it()
    {
        var menu = new TestDriver(GameScenes.Catalog(Games)).Load(SceneNames.Menu).Step();

        var lowest = menu.Find("Quit");
        var half = lowest.GetComponent<Panel>()!.Size.Y / 2;
        // Positions are of centres and Y grows upwards, so the button's lower edge is its centre
        // less half its height. Another row of games pushes Quit down towards the advert text.
        Assert.True(lowest.WorldPosition.Y - half > Theme.AdvertMessageY, $"the last row of buttons reaches down to {lowest.WorldPosition.Y - half}");
        // How to Play keeps its two pages; a new game's rules are on its own panel, as Word Catch's are.
        menu.Click("HowToPlay").Click("InfoPrevious");
        Assert.True(menu.Find("boggle").ActiveSelf);
        Assert.Equal("2 / 2", menu.LabelText("boggleNumber"));
        menu.Click("InfoClose").Click("StandIn");
        Assert.True(menu.Find("standInPanel").ActiveSelf);
        Assert.Equal("Nothing to learn.", menu.LabelText("standInPanelAbout1"));
        Assert.Equal("PB WORD MAKER: 0", menu.Step().LabelText("standInPanelBest"));

        // The scene change is looked at after one more step, not straight after the click.
        menu.Click("standInPanelStart").Step();

        Assert.Equal("standIn", menu.Scene.Name);
        Assert.Empty(menu.Log.Faults);
    }

    [Fact]
    public void The_progress_panel_shows_its_card_inside_the_canvas_above_the_back_button()
    {
        var menu = new TestDriver(GameScenes.Catalog(Games));
        // The record goes in before the menu is loaded, so the progress panel has a game to show.
        menu.History.Append(new GameRecord(StandIn.HistoryName, 4, DateTimeOffset.UnixEpoch, 60, 1, "cat"));

        menu.Load(SceneNames.Menu).Step().Click("ProgressButton").Step();

        var card = menu.Find("stand-inProgress");
        // The card may be scaled to fit, so its height is multiplied by its world scale before
        // halving: a card 200 high at scale 0.5 reaches 50 below its centre.
        var bottom = card.WorldPosition.Y - (card.GetComponent<Panel>()!.Size.Y * card.WorldScale.Y / 2);
        var back = menu.Find("progressBack");
        Assert.True(bottom > back.WorldPosition.Y + (back.GetComponent<Panel>()!.Size.Y / 2), $"the card reaches down to {bottom}");
        Assert.Equal("Last 1: 4   All: 4   1 game", menu.LabelText("stand-inAverages"));
        Assert.Contains("Stand In", menu.Renderer.TextsLastFrame);
    }

    [Fact]
    public void The_command_line_opens_it_by_its_alias_names_it_in_the_help_and_lists_its_history()
    {
        var opened = Run("--scene", "stand-in", "--headless", "--frames", "1");
        var help = Run("--help");
        var history = SqliteGameHistory.Open(_data.File(SqliteSettingsStore.FileName), new MemoryLog()).History;
        // Closes the history before the next command opens the same file. The cast gives null for
        // a history that needs no closing, which using accepts.
        using (history as IDisposable)
        {
            history.Append(new GameRecord(StandIn.HistoryName, 4, DateTimeOffset.UnixEpoch, 60, 1, "cat"));
        }
        var listed = Run("history", "list", "--game", "stand-in");

        Assert.Equal(0, opened.Code);
        Assert.Contains("scene now \"standIn\"", opened.Output);
        Assert.Contains("stand-in", help.Output);
        Assert.Equal(0, listed.Code);
        Assert.Contains("stand-in", listed.Output);
    }

    /// <summary>
    /// Runs the program in this process with the extended catalog and the test's own data folder.
    /// Error text is thrown away, so a failed run shows only in its code and output.
    /// </summary>
    private (int Code, string Output) Run(params string[] args)
    {
        using var output = new StringWriter();
        var code = Program.Run([.. args, "--data-dir", _data.Path], () => GameScenes.Catalog(Games), output, TextWriter.Null, games: Games);
        return (code, output.ToString());
    }
}
