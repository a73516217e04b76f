/*
 * Spells words with WordCatchGame and runs the check directly, by button or by key, then reads the
 * word, verdict, score, lives and tiles. Each test starts its own game on a small list in a
 * temporary folder, which the using declaration removes. Caught letters are capitals while the
 * list is lower case, so a match depends on the check lower-casing the word first. Started must
 * come before Catch, since it runs the first frame and holds the releases that would otherwise
 * drop extra tiles.
 */
using Wordquake.Game.Shared;
using Wordquake.Platform.Backends;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Tests.FallingWord;

/// <summary>
/// Testing the word: a listed word scores by its length, any other costs a life; every verdict clears the play
/// area and the word, and the verdict itself goes two seconds later. Played with a word list of its own.
/// </summary>
public sealed class CheckSpellingTests
{
    /// <summary>
    /// One word for each length from two to eight letters, and one of ten, so that each scoring
    /// step has a word.
    /// </summary>
    private const string Words = "at\ncat\ncoat\ncrate\ncrates\ncatered\ncratered\nabstracted\n";

    /// <summary>
    /// Caught word and the points it adds; the points rise with length up to seven letters and then
    /// drop to none.
    /// </summary>
    public static TheoryData<string, float> Listed => new()
    {
        { "AT", 1 },
        { "CAT", 3 },
        { "COAT", 5 },
        { "CRATE", 7 },
        { "CRATES", 10 },
        { "CATERED", 15 },
        // Eight letters or more: YES!, but no points.
        { "CRATERED", 0 },
        { "ABSTRACTED", 0 },
    };

    [Fact]
    public void A_second_start_checks_with_the_list_built_at_the_first_without_reading_the_file_again()
    {
        using var game = new WordCatchGame(Words).Started();
        // With the file gone, a second read could not succeed, so the YES! below must come from
        // the list kept in memory.
        File.Delete(game.ListPath);

        game.Host.Load(SceneNames.FallingWords);
        game.Started().Catch("CAT");
        game.Game.CheckSpelling();

        Assert.Equal("YES!", game.Verdict.Text);
        Assert.Empty(game.Host.Log.Faults);
    }

    [Theory]
    [MemberData(nameof(Listed))]
    public void A_listed_word_shows_a_green_yes_scores_by_its_length_and_clears_the_play_area_and_the_word(string word, float points)
    {
        using var game = new WordCatchGame(Words).Started();
        // Starting from 4 shows that points are added to the score rather than replacing it: CAT
        // gives 7, and CRATERED leaves 4.
        game.Game.score = 4;
        game.Catch(word);
        // Z is no part of the word, so its disappearance shows that the verdict clears tiles still
        // falling as well as caught ones.
        var falling = game.Show('Z');

        game.Game.CheckSpelling();

        Assert.Equal("YES!", game.Verdict.Text);
        Assert.Equal(game.Game.Ggreen, game.Verdict.Color);
        Assert.Equal(4 + points, game.Game.score);
        Assert.Equal(5f, game.Game.lives);
        AssertPlayAreaCleared(game);
        Assert.False(falling.ActiveSelf);
    }

    [Fact]
    public void A_word_not_in_the_list_shows_a_red_no_costs_one_life_and_no_points_and_clears_the_play_area()
    {
        using var game = new WordCatchGame(Words).Started();
        // The letters of CAT in another order: each one occurs in the list, but the word does not.
        game.Catch("TAC");
        game.Show('Z');

        game.Game.CheckSpelling();

        Assert.Equal("NO!", game.Verdict.Text);
        Assert.Equal(game.Game.Rred, game.Verdict.Color);
        Assert.Equal(0f, game.Game.score);
        Assert.Equal(4f, game.Game.lives);
        AssertPlayAreaCleared(game);
        // The lose sound goes with a letter reaching the floor; a wrong word takes its life
        // silently.
        Assert.DoesNotContain(SoundClips.Lose, game.Host.Audio.Played);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("C", "c")]
    // Not two letters of the list's alphabet: only lower-cased.
    [InlineData("A1", "a1")]
    public void A_word_the_list_cannot_hold_is_only_lower_cased(string word, string after)
    {
        using var game = new WordCatchGame(Words).Started();
        var falling = game.Show('Z');
        // Setting the label directly allows text that no tile could supply, such as a digit, and
        // calling CheckSpelling directly passes by the button that stays locked below two letters.
        game.Host.Get<Label>("theWord").Text = word;

        game.Game.CheckSpelling();

        Assert.Equal(after, game.Word);
        Assert.Equal("", game.Verdict.Text);
        Assert.Equal((0f, 5f), (game.Game.score, game.Game.lives));
        Assert.True(falling.ActiveSelf);
        // No verdict was shown, so no routine may be waiting to clear one.
        Assert.Equal(0, game.Host.Engine.Routines.Count);
        Assert.Empty(game.Host.Log.Faults);

        // Letters caught afterwards follow the lower-cased text.
        game.Catch("AT");
        Assert.Equal(after + "AT", game.Word);
    }

    [Fact]
    public void The_verdict_clears_to_white_two_seconds_after_the_test_and_a_second_test_within_them_is_cleared_by_the_first()
    {
        using var game = new WordCatchGame(Words).Started();
        game.Catch("CAT");
        game.Game.CheckSpelling();
        var firstTest = game.Host.Engine.Time.Elapsed;
        // 60 frames are one second, so the first test's routine has about one second left when the
        // second verdict appears.
        game.Host.Step(60);
        game.Catch("TA");
        game.Game.CheckSpelling();
        var secondTest = game.Host.Engine.Time.Elapsed;
        Assert.Equal("NO!", game.Verdict.Text);

        // Two seconds after the first test its routine clears the second verdict.
        while (game.Verdict.Text != "")
        {
            game.Host.Step();
        }
        var cleared = game.Host.Engine.Time.Elapsed;
        Assert.InRange(cleared - firstTest, 2.0, 2.02);
        // The second test's own routine would clear no sooner than two seconds after it, so
        // clearing over half a second earlier must be the first one's work.
        Assert.True(cleared < secondTest + 2 - 0.5);
        Assert.Equal(Color.White, game.Verdict.Color);
        Assert.Equal(1, game.Host.Engine.Routines.Count);

        // The remaining routine has about a second to run; 70 frames (1.17 s) let it finish, and
        // it finds the verdict already empty.
        game.Host.Step(70);
        Assert.Equal(0, game.Host.Engine.Routines.Count);
        Assert.Equal("", game.Verdict.Text);
    }

    [Theory]
    [InlineData("CAT")]
    [InlineData("")]
    public void Clear_empties_the_word_without_a_verdict_a_reset_or_a_lost_life(string word)
    {
        using var game = new WordCatchGame(Words).Started();
        game.Catch(word);
        var falling = game.Show('Z');

        // Unlike a verdict, Clear leaves the falling tile alone, and on an empty word it does
        // nothing visible.
        game.Host.Click("Clear");

        Assert.Equal("", game.Word);
        Assert.Equal("", game.Verdict.Text);
        Assert.Equal((0f, 5f), (game.Game.score, game.Game.lives));
        Assert.True(falling.ActiveSelf);
    }

    [Fact]
    public void Enter_checks_the_word_and_Backspace_clears_it()
    {
        using var game = new WordCatchGame(Words).Started();
        game.Catch("CA");
        game.Host.PressKey(Key.Backspace);
        Assert.Equal("", game.Word);

        // If Backspace had left CA behind, the word would now be CACAT and the verdict NO!.
        game.Catch("CAT");
        game.Host.PressKey(Key.Enter);
        Assert.Equal("YES!", game.Verdict.Text);
        Assert.Equal(3f, game.Game.score);
    }

    [Fact]
    public void The_check_button_waits_for_two_letters_the_shortest_word_of_the_list()
    {
        using var game = new WordCatchGame(Words).Started();
        var check = game.Host.Get<Button>("Check");

        game.Catch("A");
        game.Host.PressKey(Key.Enter).Click("Check");
        Assert.False(check.Clickable);
        // The capital A is the evidence that neither the key nor the click ran the check, which
        // would have lower-cased it to a.
        Assert.Equal("A", game.Word);

        game.Catch("T");
        Assert.True(check.Clickable);
        game.Host.Click("Check");
        Assert.Equal("YES!", game.Verdict.Text);
    }

    /// <summary>Every verdict hides all 26 tiles at the top, the falling ones too, and empties the word.</summary>
    private static void AssertPlayAreaCleared(WordCatchGame game)
    {
        // Call this straight after the check, before another frame runs: a tile released or
        // falling since then would break the exact height or the empty list.
        Assert.Equal("", game.Word);
        Assert.Empty(game.Shown);
        Assert.All(game.Tiles, tile =>
        {
            Assert.Equal(550f, tile.LocalPosition.Y);
            Assert.InRange(tile.LocalPosition.X, -250f, 249f);
        });
    }
}
