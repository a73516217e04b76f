using Wordquake.Game.Scenes;

namespace Wordquake.Game.Tests.LetterDrop;

/// <summary>One game played through: letters scored by typing, lives lost at the floor, the result handed to the menu.</summary>
public sealed class WholeGameTests
{
    [Fact]
    public void A_game_scores_typed_letters_loses_five_lives_and_hands_its_score_to_the_menu()
    {
        var settings = new RecordingSettings();
        var game = new LetterDropGame(settings);
        var frames = 0;
        while (game.Host.Scene.Name == SceneNames.LetterDrop && frames++ < 60 * 120)
        {
            // The player catches the first six letters high up, then lets every letter fall.
            var high = game.Shown.FirstOrDefault(t => t.LocalPosition.Y < 300);
            if (high is not null && game.Crunch.score < 6)
            {
                game.Host.Type(high.Name.ToLowerInvariant());
            }
            else
            {
                game.Host.Step();
            }
        }

        Assert.Equal(SceneNames.Menu, game.Host.Scene.Name);
        Assert.Equal(1f, settings.GetFloat("what"));
        Assert.Equal(6f, settings.GetFloat("score"));
        Assert.Equal(("what", 1f), settings.FloatWrites[0]);
        Assert.Equal([SoundClips.Lose, SoundClips.Lose, SoundClips.Lose, SoundClips.Lose, SoundClips.Lose], game.Host.Audio.Played.Where(c => c == SoundClips.Lose));
        Assert.Equal(6, game.Host.Audio.Played.Count(c => c == SoundClips.Pop));
    }
}
