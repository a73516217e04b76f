/*
 * Plays Letter Drop, Word Maker and Word Catch through their test rigs to the end of a game, then
 * reads the host's history to see what was appended. A game ends when a test sets its lives to
 * zero or lets its clock run down, and the frames stepped after that matter: the end steps run on
 * through the wait for the menu, where a second record would show up. Each test builds its own
 * host, so its history starts empty. The last test swaps in a history that throws on every call.
 */
using Wordquake.Game.Catalog;
using Wordquake.Game.LetterDrop;
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.FallingWord;
using Wordquake.Game.Tests.LetterDrop;
using Wordquake.Game.Tests.Support;
using Wordquake.Game.Tests.WordMaker;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Storage;

namespace Wordquake.Game.Tests.Shared;

/// <summary>One history record per finished game, appended at its game-over moment; none for a game left early.</summary>
public sealed class PlayRecordTests
{
    private static readonly DateTimeOffset Evening = new(2026, 12, 30, 19, 45, 0, TimeSpan.Zero);

    [Fact]
    public void A_letter_drop_game_over_appends_one_record_however_long_the_wait()
    {
        var game = new LetterDropGame();
        game.Host.Clock.Now = Evening;
        // These two half-second frames make up the 1 second the record must hold; the wait, up to
        // twenty more such frames, must not be added to it.
        game.Host.StepTime(0.5f);
        game.Host.StepTime(0.5f);
        game.Crunch.score = 7;
        game.Crunch.lives = 0;

        for (var frame = 0; frame < 20 && game.Host.Scene.Name == SceneNames.LetterDrop; frame++)
        {
            game.Host.StepTime(0.5f);
        }

        Assert.Equal(SceneNames.Menu, game.Host.Scene.Name);
        var record = Assert.Single(game.Host.History.List(null, 10));
        Assert.Equal(new GameRecord(GameCatalog.LetterDrop.HistoryName, 7, Evening, 1f, 0, ""), record);
    }

    [Fact]
    public void A_word_maker_game_over_appends_one_record_with_its_words_and_the_longest()
    {
        using var rig = WordMakerRig.StartWithFrames(0.5f, "cat\ncats\nquiz\nact\nbird\nzit\n", "CATS QUIZ DOGE BIRN");
        rig.Host.Clock.Now = Evening;
        // The board spells all four words. "quiz" and "bird" tie at four letters, and "bird",
        // found later, must not displace "quiz" as the longest.
        foreach (var word in new[] { "cat", "quiz", "bird", "act" })
        {
            rig.Host.Type(word);
            rig.Host.PressKey(Key.Enter);
        }

        // At half a second a frame, 400 frames allow 200 seconds, well past the ninety-second
        // clock; the cap turns a game that never ends into a failed assertion instead of a hang.
        for (var frame = 0; frame < 400 && rig.Host.Scene.Name == SceneNames.WordMaker; frame++)
        {
            rig.Host.Step();
        }

        Assert.Equal(SceneNames.Menu, rig.Host.Scene.Name);
        var record = Assert.Single(rig.Host.History.List(null, 10));
        Assert.Equal(GameCatalog.WordMaker.HistoryName, record.Game);
        Assert.Equal(rig.Host.Settings.GetFloat("score"), record.Score);
        // Rules out a match of zero with zero, since a score never saved reads as 0.
        Assert.True(record.Score > 0);
        Assert.Equal(4, record.Words);
        Assert.Equal("quiz", record.LongestWord);
        Assert.Equal(Evening, record.EndedAt);
        // The clock's ninety seconds, though its first count came at once and frame time ran half a second short.
        Assert.Equal(90, record.Seconds);
    }

    [Fact]
    public void A_word_catch_game_over_appends_one_record_of_its_own_with_the_words_it_scored()
    {
        using var game = new WordCatchGame("cat\ncats\nbird\n").Started();
        game.Catch("CAT");
        game.Game.CheckSpelling();
        game.Catch("CATS");
        game.Game.CheckSpelling();
        game.Catch("BIRD");
        game.Game.CheckSpelling();
        // Read before the lives go, so the record is held against what the three words earned,
        // whatever the end steps do afterwards.
        var score = game.Game.score;
        game.Game.lives = 0;

        game.Host.Step(300);

        var record = Assert.Single(game.Host.History.List(null, 10));
        Assert.Equal(GameCatalog.WordCatch.HistoryName, record.Game);
        Assert.True(score > 0);
        Assert.Equal(score, record.Score);
        Assert.Equal(3, record.Words);
        Assert.Equal("cats", record.LongestWord);
    }

    [Fact]
    public void A_game_left_for_the_menu_leaves_no_record()
    {
        var drop = new LetterDropGame();
        drop.Host.Step(30);
        // Escape pauses; the pause panel's Back to menu leaves the game.
        drop.Host.PressKey(Key.Escape).ClickAt(PausePanel.LeaveAt);
        using var maker = WordMakerRig.Start("cat\nact\n", "CATS QUIZ DOGE BIRN");
        maker.Host.Type("cat");
        maker.Host.PressKey(Key.Enter);
        maker.Host.PressKey(Key.Escape).ClickAt(PausePanel.LeaveAt);

        Assert.Equal(SceneNames.Menu, drop.Host.Scene.Name);
        Assert.Equal(SceneNames.Menu, maker.Host.Scene.Name);
        Assert.Empty(drop.Host.History.List(null, 10));
        Assert.Empty(maker.Host.History.List(null, 10));
    }

    [Fact]
    public void Two_games_in_a_row_append_two_records()
    {
        // Scores of 1 and 2 tell the two records apart, and Recent must list them oldest first.
        var game = new LetterDropGame();
        for (var round = 1; round <= 2; round++)
        {
            game.Host.Load(SceneNames.LetterDrop).Step();
            game.Crunch.score = round;
            game.Crunch.lives = 0;
            game.Host.Step(300);
        }

        Assert.Equal([1f, 2f], game.Host.History.Standing(GameCatalog.LetterDrop.HistoryName, 30).Recent);
    }

    [Fact]
    public void A_history_that_refuses_the_record_never_stops_the_end_and_is_logged_once()
    {
        var history = new RefusingHistory();
        var host = new TestDriver(GameScenes.Catalog(), new EngineOptions(), history: history).Load(SceneNames.LetterDrop).Step();
        host.Get<numberCrunch>("Floor").lives = 0;

        host.Step(300);

        Assert.Equal(SceneNames.Menu, host.Scene.Name);
        // The settings save is retried in every frame of the wait, but the append is tried once;
        // the history counts the attempt before it throws.
        Assert.Equal(1, history.Appends);
        Assert.Single(host.Log.Lines, line => line.Contains("the Letter Drop result in the history could not be saved: IOException"));
        Assert.Empty(host.Log.Faults);
    }
}
