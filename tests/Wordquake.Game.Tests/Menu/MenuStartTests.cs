/*
 * Seeds a settings store with the last result and the two saved bests, runs the menu's start
 * sequence over it, and checks the labels, the writes and the faults that come out. Saved builds
 * the store; MenuFixture.Open then gives a menu that has already started, while Build alone leaves
 * the start to the next Step, so a test can hook or break something first. Calling Build again on
 * the same fixture stands for the next visit and keeps the same store.
 */
using Wordquake.Game.Catalog;
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.Support;

namespace Wordquake.Game.Tests.Menu;

public sealed class MenuStartTests
{
    [Fact]
    public void First_run_shows_every_label_at_zero_and_saves_nothing()
    {
        var menu = MenuFixture.Open();

        Assert.Equal("Last Score: 0", menu.Host.LabelText("lastscore"));
        Assert.Equal("PB WORD MAKER: 0", menu.Host.LabelText("PBscoreA"));
        Assert.Equal("PB LETTER DROP: 0", menu.Host.LabelText("pbWordA"));
        Assert.Empty(menu.Settings.Writes);
        Assert.Empty(menu.Faults);
    }

    // pbWordA shows the Letter Drop best ("pbscore") and PBscoreA the Word Maker best ("pbword").
    [Theory]
    [InlineData(1f, 12f, 10f, 30f, "Last Score: 12", "PB LETTER DROP: 12", "PB WORD MAKER: 30")]
    [InlineData(1f, 10f, 10f, 0f, "Last Score: 10", "PB LETTER DROP: 10", "PB WORD MAKER: 0")]
    [InlineData(1f, 50f, 10f, 20f, "Last Score: 50", "PB LETTER DROP: 50", "PB WORD MAKER: 20")]
    [InlineData(1f, 9f, 10f, 0f, "Last Score: 9", "PB LETTER DROP: 10", "PB WORD MAKER: 0")]
    [InlineData(2f, 7.5f, 0f, 3f, "Last Score: 7.5", "PB LETTER DROP: 0", "PB WORD MAKER: 7.5")]
    [InlineData(2f, 40f, 0f, 30f, "Last Score: 40", "PB LETTER DROP: 0", "PB WORD MAKER: 40")]
    [InlineData(2f, 30f, 5f, 30f, "Last Score: 30", "PB LETTER DROP: 5", "PB WORD MAKER: 30")]
    [InlineData(2f, 20f, 50f, 10f, "Last Score: 20", "PB LETTER DROP: 50", "PB WORD MAKER: 20")]
    [InlineData(0f, 99f, 10f, 20f, "Last Score: 99", "PB LETTER DROP: 10", "PB WORD MAKER: 20")]
    [InlineData(3f, 99f, 10f, 20f, "Last Score: 99", "PB LETTER DROP: 10", "PB WORD MAKER: 20")]
    [InlineData(1.5f, 99f, 10f, 20f, "Last Score: 99", "PB LETTER DROP: 10", "PB WORD MAKER: 20")]
    public void A_result_raises_only_its_own_games_best_and_only_when_strictly_greater(
        float what, float score, float pbscore, float pbword, string lastLabel, string letterDropLabel, string wordMakerLabel)
    {
        // A decimal comma culture: the labels must still read 7.5.
        using (new CultureScope("de-DE"))
        {
            // A result kind of 1 belongs to Letter Drop and 2 to Word Maker. The rows with 0, 3
            // and 1.5 match neither, so a score of 99 appears as the last score and leaves both
            // bests alone.
            var settings = Saved(what, score, pbscore, pbword);
            var menu = MenuFixture.Open(settings);

            Assert.Equal(lastLabel, menu.Host.LabelText("lastscore"));
            Assert.Equal(letterDropLabel, menu.Host.LabelText("pbWordA"));
            Assert.Equal(wordMakerLabel, menu.Host.LabelText("PBscoreA"));
            // The expected values are worked out here apart from the labels. With kind 2, score
            // 7.5 and bests 0 and 3, pbscore stays 0 and pbword becomes 7.5.
            var expectedPbscore = what == GameCatalog.LetterDrop.ResultKind ? MathF.Max(score, pbscore) : pbscore;
            var expectedPbword = what == GameCatalog.WordMaker.ResultKind ? MathF.Max(score, pbword) : pbword;
            Assert.Equal(expectedPbscore, settings.GetFloat(SavedKeys.PbScore.Name));
            Assert.Equal(expectedPbword, settings.GetFloat(SavedKeys.PbWord.Name));
            // One result has one kind, so at most one key can be raised. A tie, such as score 10
            // against best 10, leaves both values unchanged, gives null, and so expects no write
            // at all.
            var raised = expectedPbscore != pbscore ? SavedKeys.PbScore.Name : expectedPbword != pbword ? SavedKeys.PbWord.Name : null;
            Assert.Equal(raised is null ? [] : [raised], menu.Settings.Writes.Select(w => w.Key));

            // The fields keep the values read before any raise.
            Assert.Equal(pbscore, menu.Menu.PBscore);
            Assert.Equal(pbword, menu.Menu.pbWord);

            // The next visit to the menu applies the same result again and changes nothing.
            menu.Settings.Writes.Clear();
            // The stored best now equals or exceeds the score, so the strict comparison fails on
            // this second start and nothing is written.
            menu.Build().Step();
            Assert.Empty(menu.Settings.Writes);
            Assert.Equal(letterDropLabel, menu.Host.LabelText("pbWordA"));
            Assert.Equal(wordMakerLabel, menu.Host.LabelText("PBscoreA"));
        }
    }

    [Theory]
    [InlineData(1f, "pbscore", "pbWordA", "PB LETTER DROP: 12")]
    [InlineData(2f, "pbword", "PBscoreA", "PB WORD MAKER: 12")]
    public void The_new_best_is_shown_before_it_is_saved(float what, string key, string label, string shown)
    {
        // Build stops short of the start sequence, which runs in the Step below. That leaves time
        // to attach the observer before the save happens.
        var menu = new MenuFixture(Saved(what, 12f, 10f, 10f)).Build();
        var watched = menu.Host.Get<Wordquake.Platform.UI.Label>(label);
        // The observer's text is recorded beside the key of each write, so it captures what the
        // label showed at the moment of saving. Saving before setting the label would record the
        // older text and fail the comparison.
        menu.Settings.Observe = () => watched.Text;

        menu.Step();

        Assert.Equal([(key, shown)], menu.Settings.Writes);
    }

    /// <summary>
    /// The two last columns show how far the start got. With PBscoreA missing, pbWord has already
    /// been read as 30 but PBscore is still 0; with pbWordA missing, both have been read.
    /// </summary>
    [Theory]
    [InlineData("lastscore", 0f, 0f)]
    [InlineData("PBscoreA", 30f, 0f)]
    [InlineData("pbWordA", 30f, 10f)]
    public void A_missing_label_stops_the_start_sequence_at_its_step_with_one_logged_fault(string missing, float pbWordRead, float pbScoreRead)
    {
        var menu = new MenuFixture(Saved(1f, 50f, 10f, 30f)).Build();
        var component = menu.Menu;
        var labels = new Dictionary<string, Wordquake.Platform.UI.Label?>
        {
            ["lastscore"] = component.lastscore,
            ["PBscoreA"] = component.PBscoreA,
            ["pbWordA"] = component.pbWordA,
        };
        typeof(Wordquake.Game.Menu.Menu).GetField(missing)!.SetValue(component, null);

        // The second frame shows that a failed start is not tried again, since a retry would log a
        // second fault.
        menu.Step().Step();

        var fault = Assert.Single(menu.Faults);
        Assert.Equal(("Menu", "Start"), (fault.Component, fault.Callback));
        Assert.Contains(missing, fault.Message);
        Assert.Equal(50f, component.score);
        Assert.Equal(pbWordRead, component.pbWord);
        Assert.Equal(pbScoreRead, component.PBscore);
        // The score of 50 beats the saved 10, yet nothing is written even when only pbWordA is
        // missing, because that label is set before the best is saved.
        Assert.Empty(menu.Settings.Writes);
        Assert.Equal(10f, menu.Settings.GetFloat(SavedKeys.PbScore.Name));
        // Labels after the missing one were never set.
        var order = new[] { "lastscore", "PBscoreA", "pbWordA" };
        // SkipWhile drops the labels before the missing one and Skip(1) drops the missing one
        // itself. For lastscore this leaves two labels to check, and for pbWordA none.
        foreach (var later in order.SkipWhile(n => n != missing).Skip(1))
        {
            Assert.Equal("", labels[later]!.Text);
        }
    }

    [Theory]
    [InlineData(1f, "pbWordA", "PB LETTER DROP: 12")]
    [InlineData(2f, "PBscoreA", "PB WORD MAKER: 12")]
    public void A_refused_best_is_shown_with_a_note_that_it_could_not_be_saved(float what, string label, string shown)
    {
        var settings = Saved(what, 12f, 10f, 10f);
        // Refusal is switched on only after the starting values are in the store, so it affects
        // just the writes the menu makes.
        settings.Refusing = true;

        var menu = MenuFixture.Open(settings).Step();

        Assert.Equal(shown, menu.Host.LabelText(label));
        Assert.Equal("This best could not be saved.", menu.Host.LabelText("bestNotSaved"));
        var line = Assert.Single(menu.Host.Log.Lines);
        Assert.Contains(RecordingSettings.Refusal, line, StringComparison.Ordinal);
        Assert.Empty(menu.Faults);

        // The refused write left 10 in the store, so the next start finds 12 to be a new best
        // again. This time the save succeeds and the note is emptied.
        settings.Refusing = false;
        menu.Build().Step();
        Assert.Equal("", menu.Host.LabelText("bestNotSaved"));
        Assert.Equal(12f, settings.GetFloat(what == GameCatalog.LetterDrop.ResultKind ? SavedKeys.PbScore.Name : SavedKeys.PbWord.Name));
    }

    /// <summary>
    /// Gives a store as a finished game would leave it: the kind of the last result, its score, and
    /// the bests from before that result was applied.
    /// </summary>
    private static RecordingSettings Saved(float what, float score, float pbscore, float pbword) =>
        new RecordingSettings()
            .With(SavedKeys.What, what)
            .With(SavedKeys.Score, score)
            .With(SavedKeys.PbScore, pbscore)
            .With(SavedKeys.PbWord, pbword);
}
