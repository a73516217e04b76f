/*
 * Tests how letters get into a word and out again, by keyboard, by clicking tiles and by the
 * Submit and Clear buttons. A word lives in several fields that have to move together: the label
 * in capitals, wordA in small letters, LetterCount, scoreA and one counter per letter for the
 * tiles still free. The tests enter letters, take them back or submit them, and then compare these
 * fields. Queue puts input into the host without running a frame, so that several inputs can fall
 * into the same one.
 */
using Wordquake.Game.Shared;
using Wordquake.Platform.Backends;

namespace Wordquake.Game.Tests.WordMaker;

public class WordMakerEntryTests
{
    private const string Words = "cat\nquiz\n";

    // Two E, one Q, one U; no Z.
    private const string Board = "EQAU CBED FGHJ KLMN";

    // C, A and T, with E and O outside the second column.
    private const string EntryBoard = "CATE QBDF GHJK LMNO";

    [Fact]
    public void Letter_is_accepted_as_often_as_the_board_holds_it_until_the_word_is_cleared()
    {
        using var rig = WordMakerRig.Start(Words, Board);

        rig.Host.Type("ee");
        var clicks = rig.Plays(SoundClips.Click);
        // The board has two E, so a third finds the counter at 0. It is dropped without a click
        // and without changing the word.
        rig.Host.Type("e");

        Assert.Equal("EE", rig.Host.LabelText("word"));
        Assert.Equal("ee", rig.Game.wordA);
        Assert.Equal(2, rig.Game.LetterCount);
        Assert.Equal(0, rig.Game.NE);
        Assert.Equal(clicks, rig.Plays(SoundClips.Click));

        rig.Host.PressKey(Key.Delete);
        // Clearing gives both E back, so the same word can be typed again.
        Assert.Equal(2, rig.Game.NE);
        Assert.Equal(clicks + 1, rig.Plays(SoundClips.Click));
        rig.Host.Type("ee");
        Assert.Equal("EE", rig.Host.LabelText("word"));
    }

    [Theory]
    [InlineData("Delete")]
    [InlineData("Clear")]
    public void The_too_short_note_shows_in_the_verdicts_place_until_the_word_is_cleared(string clear)
    {
        using var rig = WordMakerRig.Start(Words, EntryBoard);
        rig.Host.Type("ca");
        rig.Host.PressKey(Key.Enter).Step();
        var note = rig.Find("tooShort");
        Assert.True(note.ActiveSelf);
        // Note and verdict share one place on the screen.
        Assert.Equal(rig.Find("spellingB").WorldPosition, note.WorldPosition);
        Assert.Equal(Wordquake.Game.WordMaker.spellWord.TooShort, rig.Host.LabelText("tooShort"));

        if (clear == "Delete")
        {
            rig.Host.PressKey(Key.Delete);
        }
        else
        {
            rig.Host.Click("Clear");
        }
        rig.Host.Step();

        Assert.False(note.ActiveSelf);
    }

    // Backspace takes back one letter: the four word fields and that letter's counter step back together,
    // so the word can grow again exactly as far as the board allows.
    [Theory]
    [InlineData("ee", 1, "E", 1f, 1f)]
    [InlineData("eq", 1, "E", 1f, 1f)]
    [InlineData("qe", 1, "Q", 10f, 2f)]
    [InlineData("equ", 2, "E", 1f, 1f)]
    [InlineData("e", 2, "", 0f, 2f)]
    [InlineData("", 1, "", 0f, 2f)]
    public void Backspace_takes_back_the_last_letter_with_its_counter(string typed, int backspaces, string word, float points, float eCounter)
    {
        // In the row for qe the E goes back, which leaves Q with 10 points and two free E. Rows
        // with one Backspace more than there are letters end with an empty word, full counters and
        // no fault.
        using var rig = WordMakerRig.Start(Words, Board);
        rig.Host.Type(typed);

        for (var i = 0; i < backspaces; i++)
        {
            rig.Host.PressKey(Key.Backspace);
        }

        Assert.Equal(word, rig.Host.LabelText("word"));
        Assert.Equal(word.ToLowerInvariant(), rig.Game.wordA);
        Assert.Equal(word.Length, rig.Game.LetterCount);
        Assert.Equal(points, rig.Game.scoreA);
        Assert.Equal(eCounter, rig.Game.NE);
        Assert.Equal(word.Contains('Q') ? 0f : 1f, rig.Game.NQ);
        // Typing two E fills up what is free. After Q both fit and the word has 3 letters; after E
        // one fits and it has 2.
        rig.Host.Type("ee");
        Assert.Equal(word.Length + (int)eCounter, rig.Game.LetterCount);
        Assert.Empty(rig.Host.Log.Faults);
    }

    [Fact]
    public void Q_and_U_give_eleven_points_in_either_case_of_the_typed_letters()
    {
        using var rig = WordMakerRig.Start(Words, Board);

        // Mixed case gives the same word as qu, with 10 points for Q and 1 for U.
        rig.Host.Type("qU");

        Assert.Equal("QU", rig.Host.LabelText("word"));
        Assert.Equal("qu", rig.Game.wordA);
        Assert.Equal(11, rig.Game.scoreA);
        Assert.Equal("Pts: 11", rig.Host.LabelText("maybeScoreB"));
    }

    [Fact]
    public void Letter_without_a_tile_is_refused_even_with_a_counter_left()
    {
        using var rig = WordMakerRig.Start(Words, Board);
        // Sets a counter that no tile backs. The letter is still refused and the counter stays at
        // 3, so a counter alone does not admit a letter.
        rig.Game.NZ = 3;

        rig.Host.Type("z");

        Assert.Equal("", rig.Host.LabelText("word"));
        Assert.Equal(0, rig.Game.LetterCount);
        Assert.Equal(3, rig.Game.NZ);
        Assert.Equal(0, rig.Plays(SoundClips.Click));
    }

    [Fact]
    public void Clicking_a_tile_enters_its_letter()
    {
        using var rig = WordMakerRig.Start(Words, Board);

        // Tiles are copies of templates named by letter and 1, so this is the board's Q.
        rig.Host.Click("Q1(Clone)");

        Assert.Equal("Q", rig.Host.LabelText("word"));
        Assert.Equal(10, rig.Game.scoreA);
    }

    [Fact]
    public void Submit_is_clickable_from_three_letters_until_the_word_is_cleared()
    {
        using var rig = WordMakerRig.Start(Words, Board);

        rig.Host.Type("ca");
        Assert.False(rig.SubmitClickable);
        // Enter on two letters leaves the word in place, where a submission would have cleared it.
        rig.Host.PressKey(Key.Enter);
        Assert.Equal("CA", rig.Host.LabelText("word"));

        // cab is not in the word list; the button goes by length and not by whether the word is
        // right.
        rig.Host.Type("b");
        Assert.True(rig.SubmitClickable);

        rig.Host.PressKey(Key.Backspace);
        Assert.False(rig.SubmitClickable);
    }

    [Fact]
    public void Keyboard_highlight_enters_a_tile_and_typing_hands_Enter_back_to_submit()
    {
        using var rig = WordMakerRig.Start(Words, "CATE QBDF GHJK LMNO");

        // Tab highlights the first tile, and Enter then enters its letter instead of submitting.
        rig.Host.PressKey(Key.Tab).PressKey(Key.Enter);
        Assert.Equal("C", rig.Host.LabelText("word"));

        // Typing has to take Enter away from the highlighted tile. Otherwise Enter would go to the
        // C again, and CAT would stay unsubmitted.
        rig.Host.Type("at").PressKey(Key.Enter);

        Assert.Equal("", rig.Host.LabelText("word"));
        Assert.Equal("YES!", rig.Host.LabelText("spelling"));
        Assert.Equal("SCORE: 5", rig.Host.LabelText("score"));
    }

    [Fact]
    public void After_all_sixteen_tiles_every_letter_is_ignored()
    {
        using var rig = WordMakerRig.Start(Words, Board);

        rig.Host.Type(Board.Replace(" ", ""));
        // These letters are on the board, but the full word has used up each of their tiles.
        rig.Host.Type("eqabcd");

        Assert.Equal(16, rig.Game.LetterCount);
        Assert.Equal(Board.Replace(" ", ""), rig.Host.LabelText("word"));
    }
    /// <summary>
    /// Two inputs in one frame do what they do in two frames: Enter and the Submit button act only on a word
    /// of three letters or more at that moment. The word before them was typed in an earlier frame.
    /// </summary>
    [Theory]
    [InlineData("cat", "Enter Enter", "", "YES!", 5)]
    [InlineData("cat", "Backspace Enter", "CA", "", 0)]
    [InlineData("ca", "t Enter", "", "YES!", 5)]
    [InlineData("cat", "Submit Submit", "", "YES!", 5)]
    [InlineData("cat", "Backspace Submit", "CA", "", 0)]
    [InlineData("ca", "t Submit", "", "YES!", 5)]
    [InlineData("c", "a Enter", "CA", "", 0)]
    public void Two_inputs_in_one_frame_act_as_in_two_frames(string typedBefore, string inputs, string word, string verdict, float total)
    {
        // Both games get the same board and the same earlier word, so that the way the inputs fall
        // into frames is the one difference.
        using var inOneFrame = WordMakerRig.Start(Words, EntryBoard);
        using var inTwoFrames = WordMakerRig.Start(Words, EntryBoard);
        inOneFrame.Host.Type(typedBefore);
        inTwoFrames.Host.Type(typedBefore);

        foreach (var input in inputs.Split(' '))
        {
            Queue(inOneFrame, input);
            Queue(inTwoFrames, input);
            inTwoFrames.Host.Step();
        }
        // Here the first game handles its whole queue in one frame. The second has already run a
        // frame per input, and this is one more.
        inOneFrame.Host.Step();
        inTwoFrames.Host.Step();

        foreach (var rig in new[] { inOneFrame, inTwoFrames })
        {
            Assert.Equal(verdict, rig.Host.LabelText("spelling"));
            // For two Enters the total is 5 and the verdict stays YES!: the second finds an empty
            // word and does nothing, where a second check would have changed the verdict.
            Assert.Equal(total, rig.Game.scoreC);
            Assert.Equal(word, rig.Host.LabelText("word"));
            Assert.Empty(rig.Host.Log.Faults);
        }
        // Comparing the sounds catches an extra click or verdict that the fields above would not
        // show.
        Assert.Equal(inTwoFrames.Host.Audio.Played, inOneFrame.Host.Audio.Played);
        Assert.Equal(inTwoFrames.SubmitClickable, inOneFrame.SubmitClickable);
    }

    /// <summary>
    /// Adds one input to the next frame without running it. Names other than the three listed count
    /// as typing and use their first character, so a new named input needs a case of its own.
    /// </summary>
    private static void Queue(WordMakerRig rig, string input)
    {
        switch (input)
        {
            case "Enter":
                rig.Host.Input.Queue(InputEvent.Pressed(Key.Enter));
                break;
            case "Backspace":
                rig.Host.Input.Queue(InputEvent.Pressed(Key.Backspace));
                break;
            case "Submit":
                // A click is a press and a release at the same point, taken from the button's
                // position in this game.
                var at = rig.Find("Submit").WorldPosition;
                rig.Host.Input.Queue(InputEvent.Down(at));
                rig.Host.Input.Queue(InputEvent.Up(at));
                break;
            default:
                rig.Host.Input.Queue(InputEvent.Typed(input[0]));
                break;
        }
    }
}
