/*
 * Runs Word Catch to its end with a settings store that refuses writes, then follows it from the
 * game-over display to the menu, checking the note, the log and the recorded writes.
 */
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.Support;

namespace Wordquake.Game.Tests.FallingWord;

/// <summary>A store that refuses the result at Word Catch's end: the game still ends and returns to the menu, and says so.</summary>
public sealed class WordCatchRefusedSaveTests
{
    [Fact]
    public void A_refused_result_still_ends_the_game_shows_the_note_logs_once_and_returns_to_the_menu()
    {
        var settings = new RecordingSettings();
        var game = new WordCatchGame(settings: settings);
        game.Host.Step();
        game.Controller.score = 9;
        // Refusal begins after the first frame and before the lives reach zero, so it is the
        // saving of the result that meets it.
        settings.Refusing = true;
        game.Controller.lives = 0;

        game.Host.Step(2);
        Assert.True(game.Host.Find("gameover").ActiveSelf);
        Assert.Equal(SaveGuard.ResultNote, game.Host.LabelText("resultNotSaved"));
        Assert.Equal("Score: 9", game.Host.LabelText("FinalScore"));

        while (game.Host.Scene.Name == SceneNames.FallingWords)
        {
            game.Host.Step();
        }
        Assert.Equal(SceneNames.Menu, game.Host.Scene.Name);
        Assert.Empty(settings.FloatWrites);
        // Checked only after the return to the menu, so a repeated message from any frame in
        // between would fail it.
        var line = Assert.Single(game.Host.Log.Lines, l => l.Contains("could not be saved", StringComparison.Ordinal));
        Assert.StartsWith("the Word Catch result", line, StringComparison.Ordinal);
        Assert.Empty(game.Host.Log.Faults);
    }
}
