/*
 * Times one letter's fall in each game by stepping frames until a life is lost, and prints the
 * result to the test output.
 */
using Wordquake.Game.Shared;
using Xunit.Abstractions;

namespace Wordquake.Game.Tests.FallingLetters;

public sealed class FallTimeTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(SceneNames.LetterDrop)]
    [InlineData(SceneNames.FallingWords)]
    public void A_letter_falls_through_the_play_area_in_about_three_seconds_under_the_initial_gravity(string scene)
    {
        var game = FallingLetterRig.Open(scene);
        game.HoldReleases();
        game.Host.Step();
        game.Show('Q');
        var frames = 0;
        // The cap of 600 frames is 10 seconds; a letter that never lands ends the loop there and
        // fails the range, which spans 150 to 210 frames.
        while (game.Controller.lives == 5 && frames < 600)
        {
            game.Host.Step();
            frames++;
        }
        var seconds = frames / 60f;
        output.WriteLine($"{scene}: fall time {seconds:0.000} s ({frames} frames)");
        Assert.InRange(seconds, 2.5f, 3.5f);
    }
}
