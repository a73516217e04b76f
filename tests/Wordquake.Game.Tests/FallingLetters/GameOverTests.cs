/*
 * Ends each falling-letter game by setting its lives to zero and checks what is saved, shown and
 * hidden until the menu loads. The rig opens either game by scene name, so one test body covers
 * both, with the differences given as row data. Recorded settings writes show how often the result
 * is saved, and fixed half-second frames make the length of the wait exact.
 */
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.Support;

namespace Wordquake.Game.Tests.FallingLetters;

/// <summary>
/// The end of a falling-letter game: the result saved in every frame of the wait, then the menu after more
/// than 3 s. Word Catch files its result as a Word Maker result.
/// </summary>
public sealed class GameOverTests
{
    private const string LetterDrop = SceneNames.LetterDrop;
    private const string WordCatch = SceneNames.FallingWords;

    [Theory]
    [InlineData(LetterDrop, 1f)]
    [InlineData(WordCatch, 2f)]
    public void The_result_is_saved_in_every_frame_of_the_wait_and_the_menu_loads_only_once_the_wait_exceeds_three_seconds(string scene, float kind)
    {
        var settings = new RecordingSettings();
        var game = FallingLetterRig.Open(scene, settings);
        game.Host.Step();
        game.Controller.score = 7;
        game.Controller.lives = 0;

        game.Host.StepTime(0.5f);
        Assert.True(game.Host.Find("gameover").ActiveSelf);
        // Each frame writes the kind of result first and then the score; the kind is 1 for Letter
        // Drop and 2 for Word Catch.
        Assert.Equal([("what", kind), ("score", 7f)], settings.FloatWrites);
        // The frame that finds the game over adds nothing to the wait.
        Assert.Equal(0f, game.Controller.overtime);

        // Six frames of half a second bring the wait to exactly 3, which is not yet more than 3,
        // so the game's scene must still be there.
        for (var frame = 2; frame <= 7; frame++)
        {
            game.Host.StepTime(0.5f);
            Assert.Equal(scene, game.Host.Scene.Name);
            Assert.Equal(2 * frame, settings.FloatWrites.Count);
            Assert.Equal([("what", kind), ("score", 7f)], settings.FloatWrites[^2..]);
        }
        Assert.Equal(3f, game.Controller.overtime);

        game.Host.StepTime(0.5f);
        Assert.Equal(SceneNames.Menu, game.Host.Scene.Name);
        // The eighth frame loads the menu and still saves: 8 frames of 2 writes make 16.
        Assert.Equal(16, settings.FloatWrites.Count);
    }

    [Theory]
    [InlineData(LetterDrop)]
    [InlineData(WordCatch)]
    public void During_the_wait_no_letter_is_released_and_every_tile_stays_hidden(string scene)
    {
        var game = FallingLetterRig.Open(scene);
        game.Host.Step(200);
        // Letters must be showing before the end, or finding none afterwards would prove nothing.
        Assert.NotEmpty(game.Shown);
        game.Controller.lives = 0;
        game.Host.Step();

        // At 60 frames a second, 150 frames are 2.5 seconds, which stays inside the wait.
        for (var i = 0; i < 150; i++)
        {
            // The tile is shown again in each round, so the game has to hide it in every frame,
            // not just once when it ends.
            game.Show('E');
            game.Host.Step();
            Assert.Empty(game.Shown);
        }
        Assert.Equal("Score: 0", game.Host.LabelText("FinalScore"));
        Assert.Equal("Lives: 0", game.Host.LabelText("livesA"));
    }

    [Theory]
    [InlineData(LetterDrop)]
    [InlineData(WordCatch)]
    public void The_game_over_object_shows_the_score_of_the_game(string scene)
    {
        var game = FallingLetterRig.Open(scene);
        game.Host.Step();
        game.Controller.score = 12;
        game.Controller.lives = 0;
        // The values are set between frames, so steps are needed before the labels are read.
        game.Host.Step(2);

        Assert.Equal("GAME OVER", game.Host.LabelText("Title"));
        Assert.Equal("Score: 12", game.Host.LabelText("FinalScore"));
    }

    [Theory]
    [InlineData(LetterDrop, "BEST: 31")]
    [InlineData(WordCatch, "BEST: 17")]
    public void The_best_label_shows_the_saved_best_of_the_game(string scene, string best)
    {
        var game = FallingLetterRig.Open(scene);
        // The two bests differ, so a game that read the other's key would show the wrong number.
        game.Host.Settings.SetFloat("pbscore", 31);
        game.Host.Settings.SetFloat("pbword", 17);
        // The scene is loaded afresh after the bests are saved, so its labels come from a new
        // start.
        game.Host.Load(scene).Step();

        Assert.Equal(best, game.Host.LabelText("pbScore"));
        Assert.Equal("Score: 0", game.Host.LabelText("scoreA"));
        Assert.Equal("Lives: 5", game.Host.LabelText("livesA"));
    }
}
