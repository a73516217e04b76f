/*
 * Covers the time between the last life and the menu. Three tests set lives to 0 directly instead
 * of letting letters land, and the next step starts the game over, which shows the gameover
 * object, saves the result and then counts overtime. The last test reads the best label of a
 * running game.
 */
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.Support;

namespace Wordquake.Game.Tests.LetterDrop;

/// <summary>The end of a game: the result saved in every frame of the wait, then the menu after more than 3 s.</summary>
public sealed class GameOverTests
{
    [Fact]
    public void The_result_is_saved_in_every_frame_of_the_wait_and_the_menu_loads_only_once_the_wait_exceeds_three_seconds()
    {
        var settings = new RecordingSettings();
        var game = new LetterDropGame(settings);
        game.Host.Step();
        game.Crunch.score = 7;
        game.Crunch.lives = 0;

        game.Host.StepTime(0.5f);
        Assert.True(game.Host.Find("gameover").ActiveSelf);
        Assert.Equal([("what", 1f), ("score", 7f)], settings.FloatWrites);
        // The frame that starts the game over saves the result but adds no time, so overtime runs
        // one frame behind the writes.
        Assert.Equal(0f, game.Crunch.overtime);

        // Frames 2 to 7 add 0.5 s each, 6 * 0.5 = 3 s, and two writes a frame make 14 by the end.
        for (var frame = 2; frame <= 7; frame++)
        {
            game.Host.StepTime(0.5f);
            Assert.Equal(SceneNames.LetterDrop, game.Host.Scene.Name);
            Assert.Equal(2 * frame, settings.FloatWrites.Count);
            Assert.Equal([("what", 1f), ("score", 7f)], settings.FloatWrites[^2..]);
        }
        Assert.Equal(3f, game.Crunch.overtime);

        // Exactly 3 s is not enough, so this eighth frame loads the menu; it still saves first, 8
        // * 2 = 16 writes.
        game.Host.StepTime(0.5f);
        Assert.Equal(SceneNames.Menu, game.Host.Scene.Name);
        Assert.Equal(16, settings.FloatWrites.Count);
    }

    [Fact]
    public void During_the_wait_no_letter_is_released_and_every_tile_stays_hidden()
    {
        var game = new LetterDropGame();
        game.Host.Step(200);
        Assert.NotEmpty(game.Shown);
        game.Crunch.lives = 0;
        game.Host.Step();

        for (var i = 0; i < 150; i++)
        {
            // Showing a tile again before each frame proves that the hiding is repeated, not done
            // once.
            game.Show('E');
            game.Host.Step();
            Assert.Empty(game.Shown);
        }
        Assert.Equal("Score: 0", game.Host.LabelText("FinalScore"));
        Assert.Equal("Lives: 0", game.Host.LabelText("livesA"));
    }

    [Fact]
    public void The_game_over_object_shows_the_score_of_the_game()
    {
        var game = new LetterDropGame();
        game.Host.Step();
        game.Crunch.score = 12;
        game.Crunch.lives = 0;
        game.Host.Step(2);

        Assert.Equal("GAME OVER", game.Host.LabelText("Title"));
        Assert.Equal("Score: 12", game.Host.LabelText("FinalScore"));
    }

    [Fact]
    public void The_best_label_shows_the_saved_letter_drop_best()
    {
        var game = new LetterDropGame();
        game.Host.Settings.SetFloat("pbscore", 31);
        // The scene is loaded again because the first one was opened before the best was stored.
        game.Host.Load(SceneNames.LetterDrop).Step();

        Assert.Equal("BEST: 31", game.Host.LabelText("pbScore"));
        Assert.Equal("Score: 0", game.Host.LabelText("scoreA"));
        Assert.Equal("Lives: 5", game.Host.LabelText("livesA"));
    }
}
