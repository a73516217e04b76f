using Wordquake.Game.Shared;
using Wordquake.Game.Tests.Support;

namespace Wordquake.Game.Tests.LetterDrop;

/// <summary>
/// One game played through from the menu: letters scored by typing, lives lost at the floor, the game over,
/// and back in the menu the new best shown and saved.
/// </summary>
public sealed class WholeGameTests
{
    [Fact]
    public void A_game_started_from_the_menu_ends_back_in_the_menu_with_its_score_as_the_new_best()
    {
        var settings = new RecordingSettings();
        var game = LetterDropGame.FromMenu(settings);
        Assert.Equal(SceneNames.LetterDrop, game.Host.Scene.Name);

        var gameOverSeen = false;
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
            gameOverSeen |= game.Host.Scene.Name == SceneNames.LetterDrop && game.Host.Find("gameover").ActiveSelf;
        }
        Assert.True(gameOverSeen);
        Assert.Equal(SceneNames.Menu, game.Host.Scene.Name);
        Assert.Equal([SoundClips.Lose, SoundClips.Lose, SoundClips.Lose, SoundClips.Lose, SoundClips.Lose], game.Host.Audio.Played.Where(c => c == SoundClips.Lose));
        Assert.Equal(6, game.Host.Audio.Played.Count(c => c == SoundClips.Pop));

        game.Host.Step();
        Assert.Equal("PB LETTER DROP: 6", game.Host.LabelText("pbWordA"));
        Assert.Equal("Last Score: 6", game.Host.LabelText("lastscore"));
        Assert.Equal(6f, settings.GetFloat("pbscore"));
        Assert.Equal(1f, settings.GetFloat("what"));
        Assert.Equal(("what", 1f), settings.FloatWrites[0]);
        Assert.Equal(("pbscore", 6f), settings.FloatWrites[^1]);
    }
}
