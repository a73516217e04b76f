/*
 * Tests the two ways Word Maker judges a word: the normal check, reached with Enter or through
 * CheckSpelling, and the substring check in checkspellings. Most tests type a word on one fixed
 * board, submit it and read the verdict, its sound and the scores. The normal check raises scoreB
 * and scoreC together, while the substring check raises scoreB alone. Operations that the keys do
 * not reach are run through the engine, which logs an exception as a fault.
 */
using Wordquake.Game.Shared;
using Wordquake.Platform.Backends;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Tests.WordMaker;

public class WordMakerCheckTests
{
    private const string Words = "cat\ncats\nquiz\nact\n";

    // Vowels A, I, E in the examined columns; letters of cat, cats, act and quiz.
    private const string Board = "CATS QUIZ DOGE BIRN";

    /// <summary>
    /// Totals are sums of letter points: quiz is 10 + 1 + 1 + 10 = 22, and cats, cat and act give 6
    /// + 5 + 5 = 16. The board can spell tac, but the list lacks it. With one C and one T on the
    /// board, a second cat can be typed only if the first submission gave its letters back.
    /// </summary>
    public static TheoryData<string[], string[], float> Submissions => new()
    {
        { ["cat"], ["YES!"], 5 },
        { ["cat", "cat"], ["YES!", "USED!"], 5 },
        { ["tac"], ["NO!"], 0 },
        { ["quiz"], ["YES!"], 22 },
        { ["cats", "cat", "act"], ["YES!", "YES!", "YES!"], 16 },
    };

    [Theory]
    [MemberData(nameof(Submissions))]
    public void Each_submission_gets_one_verdict_and_only_new_listed_words_score(string[] words, string[] verdicts, float total)
    {
        using var rig = WordMakerRig.Start(Words, Board);

        for (var i = 0; i < words.Length; i++)
        {
            // Clears the record of sounds, so that the counts below belong to this submission
            // alone.
            rig.Host.Audio.Clear();
            rig.Host.Type(words[i]);
            rig.Host.PressKey(Key.Enter);

            var verdict = rig.Host.Get<Label>("spelling");
            Assert.Equal(verdicts[i], verdict.Text);
            Assert.Equal(verdicts[i] == "YES!" ? Color.Green : Color.Red, verdict.Color);
            var sound = verdicts[i] switch { "YES!" => SoundClips.Yes, "NO!" => SoundClips.No, _ => SoundClips.Used };
            Assert.Equal(1, rig.Plays(sound));
            // Together with the line above, this rules out a second verdict sound beside the right
            // one.
            Assert.Equal(1, rig.Host.Audio.Played.Count(c => c is SoundClips.Yes or SoundClips.No or SoundClips.Used));
            Assert.Equal("", rig.Host.LabelText("word"));
            Assert.Equal("", rig.Game.wordA);
            Assert.Equal(0, rig.Game.LetterCount);
        }

        Assert.Equal(total, rig.Game.scoreB);
        Assert.Equal(total, rig.Game.scoreC);
        Assert.Equal("SCORE: " + total, rig.Host.LabelText("score"));
    }

    [Fact]
    public void Word_too_short_to_look_up_stops_the_check_before_any_verdict()
    {
        using var rig = WordMakerRig.Start(Words, Board);
        rig.Host.Type("c");

        // Enter ignores words under three letters, so the check is called directly to reach it
        // with one letter. It fails before it shows a verdict, and the word and score stay as they
        // were.
        rig.Host.Engine.RunOperation(rig.Game.CheckSpelling);

        Assert.Contains(rig.Host.Log.Faults, f => (f.Component, f.Callback) == ("spellWord", "CheckSpelling"));
        Assert.Equal("", rig.Host.LabelText("spelling"));
        Assert.Equal("C", rig.Host.LabelText("word"));
        Assert.Equal(0, rig.Game.scoreC);
    }

    [Fact]
    public void Verdict_without_its_sound_is_still_shown_and_the_missing_sound_is_logged()
    {
        using var rig = WordMakerRig.Start(Words, Board);
        rig.Host.Type("cat");
        rig.Host.PressKey(Key.Enter);
        // Removed after the first cat was judged, so the second one reaches the USED! verdict with
        // no sound to play.
        rig.Game.used = null;

        rig.Host.Type("cat");
        rig.Host.PressKey(Key.Enter);

        var verdict = rig.Host.Get<Label>("spelling");
        Assert.Equal("USED!", verdict.Text);
        Assert.Equal(Color.Red, verdict.Color);
        Assert.True(rig.Find("spellingB").ActiveSelf);
        Assert.Contains(rig.Host.Log.Lines, l => l.Contains("spellWord.used is not set", StringComparison.Ordinal));
    }

    /// <summary>
    /// The list holds CATS in capitals and no line CAT. The found words are kept as one text, in
    /// which each word follows a line break, hence the log line and label with a leading break.
    /// </summary>
    [Fact]
    public void Substring_check_finds_cat_inside_cats_and_leaves_the_result_alone()
    {
        using var rig = WordMakerRig.Start("CATS\n", Board);
        rig.Host.Type("cats");

        rig.Host.Engine.RunOperation(rig.Game.checkspellings);

        Assert.Equal("YES!", rig.Host.LabelText("spelling"));
        Assert.Equal(6, rig.Game.scoreB);
        Assert.Equal("SCORE: 6", rig.Host.LabelText("score"));
        Assert.Equal(0, rig.Game.scoreC);
        Assert.Equal("\nCATS", rig.Host.LabelText("allOfIt"));
        Assert.Equal(["CATS", "\nCATS"], rig.Host.Log.Lines);

        // CAT is part of CATS, which has been found already, so it counts as used and the score
        // stays at 6.
        rig.Host.Type("cat");
        rig.Host.Engine.RunOperation(rig.Game.checkspellings);
        Assert.Equal("USED!", rig.Host.LabelText("spelling"));
        Assert.Equal(6, rig.Game.scoreB);

        // A re-deal forgets what the substring check found.
        rig.Host.Click("Shuffle");
        Assert.Equal("", rig.Host.LabelText("allOfIt"));
    }
}
