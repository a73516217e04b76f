/*
 * Appends game records to the host's history, opens the Progress panel by its button, and reads
 * the labels and charts that it fills for each game. The object names are built from a game's
 * HistoryName with the ending Averages, Bests or Chart, so a renamed object breaks the lookups
 * here. Records go in before the click, because the panel takes its figures from the history when
 * it opens. The last test builds a TestDriver directly, to hand the menu a history that refuses to
 * be read.
 */
using Wordquake.Game.Catalog;
using Wordquake.Game.Menu;
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.Support;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Storage;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Tests.Menu;

/// <summary>The Progress panel: reached by mouse and keyboard, its figures from a seeded history, and its frames.</summary>
public sealed class ProgressPanelTests
{
    /// <summary>
    /// A fixed time keeps the records the same on every run, whatever the clock says.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);

    /// <summary>A history as scores, and the two lines of figures it gives a word game.</summary>
    public static TheoryData<float[], string, string> Figures => new()
    {
        { [], ProgressFigures.NoGames, "" },
        { [7.5f], "Last 1: 7.5   All: 7.5   1 game", "Best: 7.5   Longest word: cat" },
        { [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12], "Last 10: 7.5   All: 6.5   12 games", "Best: 12   Longest word: cat" },
        { [0, 0, 0], "Last 3: 0   All: 0   3 games", "Best: 0   Longest word: cat" },
        { [2, 3, 3], "Last 3: 2.7   All: 2.7   3 games", "Best: 3   Longest word: cat" },
    };

    /// <summary>
    /// For the scores 1 to 12, the last ten are 3 to 12, which sum to 75 and average 7.5, while all
    /// twelve sum to 78 and average 6.5. The scores 2, 3 and 3 average 2.67, shown with one decimal
    /// as 2.7.
    /// </summary>
    [Theory]
    [MemberData(nameof(Figures))]
    public void A_seeded_history_gives_these_figures(float[] scores, string averages, string bests)
    {
        var menu = MenuFixture.Open();
        foreach (var score in scores)
        {
            menu.Host.History.Append(new GameRecord(GameCatalog.WordMaker.HistoryName, score, Noon, 90, 1, "cat"));
        }

        menu.Click("ProgressButton");

        Assert.Equal(averages, menu.Host.LabelText(GameCatalog.WordMaker.HistoryName + "Averages"));
        Assert.Equal(bests, menu.Host.LabelText(GameCatalog.WordMaker.HistoryName + "Bests"));
        // The chart has one point per game until its capacity is reached, and none for an empty
        // history.
        Assert.Equal(Math.Min(scores.Length, LineChart.Capacity), menu.Host.Get<LineChart>(GameCatalog.WordMaker.HistoryName + "Chart").Points.Length);
    }

    [Fact]
    public void Letter_drop_shows_no_longest_word_and_thirty_one_games_chart_the_last_thirty()
    {
        var menu = MenuFixture.Open();
        for (var i = 1; i <= 31; i++)
        {
            // Scores rise with time, so the newest game is also the best. The last ten, 22 to 31,
            // average 26.5, and all 31 sum to 496, which averages 16.
            menu.Host.History.Append(new GameRecord(GameCatalog.LetterDrop.HistoryName, i, Noon.AddMinutes(i), 30, 0, ""));
        }

        menu.Click("ProgressButton");

        Assert.Equal("Best: 31", menu.Host.LabelText(GameCatalog.LetterDrop.HistoryName + "Bests"));
        Assert.Equal("Last 10: 26.5   All: 16   31 games", menu.Host.LabelText(GameCatalog.LetterDrop.HistoryName + "Averages"));
        var chart = menu.Host.Get<LineChart>(GameCatalog.LetterDrop.HistoryName + "Chart");
        Assert.Equal(30, chart.Points.Length);
        // The thirty charted scores are 2 to 31, so the highest is the last point. Best is its
        // index counted from zero, 29, and not the score.
        Assert.Equal(29, chart.Best);
        // A game without records keeps its own no-games line even while another game has figures
        // to show.
        Assert.Equal(ProgressFigures.NoGames, menu.Host.LabelText(GameCatalog.WordCatch.HistoryName + "Averages"));
    }

    [Fact]
    public void An_empty_history_shows_the_friendly_line_and_no_charts()
    {
        var menu = MenuFixture.Open();

        menu.Click("ProgressButton");

        Assert.True(menu.Shown(ProgressPanel.Name));
        Assert.False(menu.Shown("HomeMe"));
        Assert.Equal(ProgressBoard.EmptyText, menu.Host.LabelText("progressMessage"));
        Assert.False(menu.Shown("progressGames"));
        // The renderer reports the texts of the last frame, so one has to be drawn with the panel
        // open before they are read.
        menu.Host.Step();
        Assert.Contains(ProgressBoard.EmptyText, menu.Host.Renderer.TextsLastFrame);
    }

    [Fact]
    public void The_keyboard_reaches_the_panel_and_escape_or_back_returns_home()
    {
        var menu = MenuFixture.Open();
        // The limit of twelve presses ends the search if the button can never take the focus; the
        // check after Enter then fails instead of the loop running for ever.
        for (var i = 0; i < 12 && menu.Host.Engine.Focus.Current?.Owner.Name != "ProgressButton"; i++)
        {
            menu.Host.PressKey(Key.Tab);
        }

        menu.Host.PressKey(Key.Enter);
        Assert.True(menu.Shown(ProgressPanel.Name));
        menu.Host.PressKey(Key.Escape);
        Assert.False(menu.Shown(ProgressPanel.Name));
        Assert.True(menu.Shown("HomeMe"));

        menu.Click("ProgressButton").Click("progressBack");
        Assert.True(menu.Shown("HomeMe"));
        Assert.Empty(menu.Faults);
    }

    [Fact]
    public void A_game_finished_since_the_panel_last_opened_shows_when_it_opens_again()
    {
        var menu = MenuFixture.Open();
        // Opening the panel once on an empty history matters: figures kept from this first visit
        // would hide the game appended below.
        menu.Click("ProgressButton").Click("progressBack");
        menu.Host.History.Append(new GameRecord(GameCatalog.LetterDrop.HistoryName, 4, Noon, 30, 0, ""));

        menu.Click("ProgressButton");

        Assert.Equal("Best: 4", menu.Host.LabelText(GameCatalog.LetterDrop.HistoryName + "Bests"));
        Assert.True(menu.Shown("progressGames"));
    }

    [Fact]
    public void A_frame_with_the_panel_shown_allocates_nothing()
    {
        var menu = MenuFixture.Open();
        for (var i = 0; i < 40; i++)
        {
            // Forty games are more than the thirty a chart holds, so the frames measured draw a
            // full chart. The remainder gives scores from 0 to 6 and an uneven line.
            menu.Host.History.Append(new GameRecord(GameCatalog.WordMaker.HistoryName, i % 7, Noon, 90, 3, "quartz"));
        }
        menu.Click("ProgressButton");
        // These frames take the one-time work of opening the panel out of the measurement.
        menu.Host.Step(5);

        // The counter covers the current thread alone, so work on other threads cannot disturb the
        // result, and the steps must run on this thread to be measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        menu.Host.Step(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_history_that_cannot_be_read_says_so_on_the_panel_without_a_fault()
    {
        var host = new TestDriver(GameScenes.Catalog(), history: new RefusingHistory()).Load(SceneNames.Menu).Step();

        host.Click("ProgressButton");

        Assert.Equal(ProgressBoard.UnreadableText, host.LabelText("progressMessage"));
        Assert.False(host.Find("progressGames").ActiveSelf);
        Assert.Empty(host.Log.Faults);
        Assert.Contains(host.Log.Lines, line => line.Contains("the game history could not be read"));
    }
}
