/*
 * Tests Word Maker's countdown and what hangs on it: how long a verdict shows, the end screen, the
 * saved result, the pause and the return to the menu. The frame length decides how a test moves
 * time. Frames of one second take the clock down one count each, and frames of 1/60 s measure
 * shorter spans. Because typing and key presses run frames too, tests that enter words first step
 * until the clock label reads the wanted time instead of counting steps.
 */
using Wordquake.Platform.Backends;
using Wordquake.Platform.Hosting;

namespace Wordquake.Game.Tests.WordMaker;

public class WordMakerClockTests
{
    /// <summary>
    /// The board can spell all six words, which is where the 6 in the end screen texts comes from.
    /// </summary>
    private const string Words = "cat\ncats\nquiz\nact\nbird\nzit\n";
    private const string Board = "CATS QUIZ DOGE BIRN";

    [Fact]
    public void Clock_counts_one_second_a_frame_from_one_twenty_nine_to_zero_and_saves_then()
    {
        using var rig = WordMakerRig.StartWithFrames(1f, Words, Board);
        Assert.Equal("1:29", rig.Host.LabelText("roomTime"));

        // The first frame already showed 1:29, so 29 more lead to 1:0. Seconds are written without
        // a leading zero. The label reaches 0:0 in the 90th frame.
        rig.Host.Step(29);
        Assert.Equal("1:0", rig.Host.LabelText("roomTime"));
        rig.Host.Step();
        Assert.Equal("0:59", rig.Host.LabelText("roomTime"));
        rig.Host.Step(58);
        Assert.Equal("0:1", rig.Host.LabelText("roomTime"));
        // Nothing is saved at 0:1; the result is written in the frame that reaches 0:0.
        Assert.Empty(rig.Host.Settings.List());
        Assert.True(rig.Find("overGame").ActiveSelf);

        rig.Host.Step();
        Assert.Equal("0:0", rig.Host.LabelText("roomTime"));
        Assert.Equal(2, rig.Host.Settings.GetFloat("what"));
        Assert.Equal(0, rig.Host.Settings.GetFloat("score"));
        Assert.False(rig.Find("overGame").ActiveSelf);
        Assert.True(rig.Find("gameover").ActiveSelf);
        Assert.Equal("Score: 0", rig.Host.LabelText("EndScore"));
        // With no word found the list stays empty and its background is hidden.
        Assert.Empty(rig.FoundList());
        Assert.False(rig.Find("ListImage").ActiveSelf);
    }

    [Fact]
    public void Long_frame_is_followed_by_one_count_not_several()
    {
        using var rig = WordMakerRig.Start(Words, Board);

        // The three seconds cost the clock one count, taken in the frame after the long one. The
        // next frame leaves it at 1:28, so the surplus is not made up.
        rig.Host.StepTime(3f);
        Assert.Equal("1:29", rig.Host.LabelText("roomTime"));
        rig.Host.Step();
        Assert.Equal("1:28", rig.Host.LabelText("roomTime"));
        rig.Host.Step();
        Assert.Equal("1:28", rig.Host.LabelText("roomTime"));
    }

    [Fact]
    public void Verdict_shows_for_about_a_second()
    {
        using var rig = WordMakerRig.Start(Words, Board);
        rig.Host.Type("cat");

        rig.Host.PressKey(Key.Enter);
        var shown = 0;
        // The limit of 200 ends the loop if the verdict never disappears. At 60 frames a second
        // the expected range is about one second.
        while (rig.Find("spellingB").ActiveSelf && shown < 200)
        {
            shown++;
            rig.Host.Step();
        }

        Assert.InRange(shown, 58, 61);
    }

    [Fact]
    public void Game_over_lists_the_found_words_in_order_and_saves_the_result()
    {
        using var rig = WordMakerRig.StartWithFrames(1f, Words, Board);
        foreach (var word in new[] { "quiz", "cats", "bird", "tac" })
        {
            rig.Host.Type(word);
            rig.Host.PressKey(Key.Enter);
        }

        // Stops at the first frame that reads 0:0, so the end steps have run once and each found
        // word is in the log once.
        while (rig.Host.LabelText("roomTime") != "0:0")
        {
            rig.Host.Step();
        }

        Assert.Equal(["quiz", "cats", "bird"], rig.FoundList());
        Assert.Equal(["New Key   quiz", "{}", "New Key   cats", "{}", "New Key   bird", "{}"], rig.Host.Log.Lines);
        // quiz 22, cats 6 and bird 7 make 35; tac is not listed and adds nothing.
        Assert.Equal(35, rig.Game.scoreC);
        Assert.Equal(35, rig.Host.Settings.GetFloat("score"));
        Assert.Equal(2, rig.Host.Settings.GetFloat("what"));
        Assert.Equal("Score: 35", rig.Host.LabelText("EndScore"));
        // The board holds every listed word of three letters or more.
        Assert.Equal("You found 3 of the board's 6 words", rig.Host.LabelText("wordsFound"));
        Assert.Equal("Longest words missed:", rig.Host.LabelText("wordsMissed"));
        // The three words left over have the same length and appear in alphabetical order.
        Assert.Equal(["act", "cat", "zit"], rig.FoundList("missedList"));
    }

    /// <summary>
    /// Hidden words still count among the board's 6 but are not listed as missed. In the second row
    /// all three missed words are hidden, so the heading goes too.
    /// </summary>
    [Theory]
    [InlineData("zit\n", "Longest words missed:", "act,cat")]
    [InlineData("act\ncat\nzit\n", "", "")]
    public void The_missed_words_leave_out_the_words_the_game_never_shows_unasked(string unshown, string heading, string listed)
    {
        using var rig = WordMakerRig.StartHiding(unshown, 1f, Words, Board);
        foreach (var word in new[] { "quiz", "cats", "bird" })
        {
            rig.Host.Type(word);
            rig.Host.PressKey(Key.Enter);
        }

        while (rig.Host.LabelText("roomTime") != "0:0")
        {
            rig.Host.Step();
        }

        Assert.Equal("You found 3 of the board's 6 words", rig.Host.LabelText("wordsFound"));
        Assert.Equal(heading, rig.Host.LabelText("wordsMissed"));
        // Splitting an empty text would give one empty entry; the option removes it, so the second
        // row expects an empty list.
        Assert.Equal(listed.Split(',', StringSplitOptions.RemoveEmptyEntries), rig.FoundList("missedList"));
    }

    [Fact]
    public void Words_found_on_a_board_shuffled_away_are_counted_apart_from_the_last_boards()
    {
        // Of the listed words the second board can spell bird alone. cat belongs to the first
        // board, so it counts among the 2 found but not in the last board's 1.
        using var rig = WordMakerRig.StartWithFrames(1f, Words, Board, "BIRD OXEN QUAY FLOW");
        rig.Host.Type("cat");
        rig.Host.PressKey(Key.Enter);
        rig.Host.Click("Shuffle");
        rig.Host.Type("bird");
        rig.Host.PressKey(Key.Enter);

        while (rig.Host.LabelText("roomTime") != "0:0")
        {
            rig.Host.Step();
        }

        Assert.Equal(["cat", "bird"], rig.FoundList());
        Assert.Equal("You found 2 words, 1 of the last board's 1", rig.Host.LabelText("wordsFound"));
    }

    [Fact]
    public void End_steps_run_while_the_clock_reads_zero_but_list_each_word_once()
    {
        using var rig = WordMakerRig.Start(Words, Board);
        rig.Host.Type("cat");
        rig.Host.PressKey(Key.Enter);

        // One-second frames reach 0:1 quickly; short ones then allow many frames while the clock
        // still reads 0:0.
        rig.Host.FrameTime = 1f;
        while (rig.Host.LabelText("roomTime") != "0:1")
        {
            rig.Host.Step();
        }

        // The frame that counts to 0:0 and thirty more, all within the last second.
        rig.Host.FrameTime = 1f / 60f;
        rig.Host.Step(31);

        Assert.Equal("0:0", rig.Host.LabelText("roomTime"));
        Assert.Equal(["cat"], rig.FoundList());
        // The end steps run in each of the 31 frames and add an entry each time, but one entry
        // alone is active, and FoundList reads active ones.
        Assert.Equal(31, rig.Host.Log.Lines.Count(l => l == "New Key   cat"));
        Assert.Equal(31, rig.Find("panelList").Children.Count);
    }

    [Fact]
    public void Menu_returns_about_a_hundred_seconds_after_the_first_frame_with_the_result_saved()
    {
        using var rig = WordMakerRig.Start(Words, Board);
        rig.Host.Type("quiz");
        rig.Host.PressKey(Key.Enter);

        // Long frames up to the last second of the countdown, then frames of 1/60 s.
        for (var i = 0; i < 98; i++)
        {
            rig.Host.StepTime(1f);
        }

        Assert.Equal("wordgame", rig.Host.Scene.Name);
        // The bound on elapsed time ends the loop if the menu never comes back.
        while (rig.Host.Scene.Name == "wordgame" && rig.Host.Engine.Time.Elapsed < 101)
        {
            rig.Host.Step();
        }

        Assert.Equal("test", rig.Host.Scene.Name);
        Assert.InRange(rig.Host.Engine.Time.Elapsed, 99, 99.1);
        Assert.Equal(22, rig.Host.Settings.GetFloat("score"));
        Assert.Equal(2, rig.Host.Settings.GetFloat("what"));
    }

    [Fact]
    public void Escape_pauses_the_clock_stops_and_the_board_is_hidden_until_Escape_resumes()
    {
        using var rig = WordMakerRig.Start(Words, Board);
        rig.Host.Type("ca");
        var shown = rig.Host.LabelText("roomTime");

        // 600 frames are ten seconds of play, in which a running clock would have moved.
        rig.Host.PressKey(Key.Escape).Step(600);

        Assert.True(rig.Host.Engine.Paused);
        Assert.Equal((shown, "ca"), (rig.Host.LabelText("roomTime"), rig.Game.wordA));
        // The panel's three texts are the complete list drawn, so no letter of the board can be
        // read during the pause.
        Assert.Equal([PausePanel.Title, PausePanel.ResumeCaption, PausePanel.LeaveCaption], rig.Host.Renderer.TextsLastFrame);
        // Sixty frames make one second, enough for the resumed clock to count at least once.
        rig.Host.PressKey(Key.Escape).Step(60);
        Assert.False(rig.Host.Engine.Paused);
        Assert.NotEqual(shown, rig.Host.LabelText("roomTime"));
        Assert.Contains("CA", rig.Host.Renderer.TextsLastFrame);
    }

    [Fact]
    public void In_the_background_the_clock_stops_and_the_board_is_hidden_as_well()
    {
        using var rig = WordMakerRig.Start(Words, Board);
        var shown = rig.Host.LabelText("roomTime");
        rig.Host.Window.InBackground = true;

        rig.Host.Step(600);

        Assert.Equal(shown, rig.Host.LabelText("roomTime"));
        // Unlike the pause, which draws its panel, the background state draws no text whatever.
        Assert.Empty(rig.Host.Renderer.TextsLastFrame);
    }

    [Fact]
    public void Back_to_menu_from_the_pause_leaves_without_saving_and_without_another_frame_of_the_game()
    {
        using var rig = WordMakerRig.Start(Words, Board);
        rig.Host.Type("cat");
        rig.Host.PressKey(Key.Enter);
        // Taken before Escape, so that the count below covers both the key press and the click on
        // the panel.
        var frames = rig.Host.Engine.Time.FrameCount;

        rig.Host.PressKey(Key.Escape).ClickAt(PausePanel.LeaveAt);

        Assert.Equal("test", rig.Host.Scene.Name);
        Assert.Equal(frames + 1, rig.Host.Engine.Time.FrameCount);
        // A word was scored, yet leaving early writes nothing, because saving belongs to the clock
        // reaching 0:0.
        Assert.Empty(rig.Host.Settings.List());
    }

    [Fact]
    public void Escape_on_the_game_over_panel_leaves_for_the_menu()
    {
        using var rig = WordMakerRig.StartWithFrames(1f, Words, Board);
        // With the first frame this makes 93 seconds, three past 0:0. The end screen is up and the
        // automatic return has not come yet, so the change of scene is due to Escape.
        rig.Host.Step(92);

        rig.Host.PressKey(Key.Escape);

        Assert.Equal("test", rig.Host.Scene.Name);
        Assert.False(rig.Host.Engine.Paused);
    }
}
