using System.Numerics;
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.Support;

namespace Wordquake.Game.Tests.FallingWord;

/// <summary>
/// What reaches Word Catch's floor: a letter costs a life and brings the next release forward, and moves no
/// other tile; the letter itself goes back to the top, hidden, to be released again.
/// </summary>
public sealed class WordCatchFloorTests
{
    [Theory]
    [InlineData("letter", 4f, 1)]
    [InlineData("bad", 5f, 0)]
    [InlineData("", 5f, 0)]
    public void Only_an_object_tagged_letter_costs_a_life_and_it_moves_no_tile(string tag, float lives, int lost)
    {
        var game = new WordCatchGame().Started();
        var falling = game.Show('M');
        game.Host.Step(10);
        var hidden = game.Tiles.Where(t => !t.ActiveSelf).ToDictionary(t => t, t => t.LocalPosition);
        var fallingFrom = falling.LocalPosition.Y;
        game.Host.Audio.Clear();

        FloorProbe.Drop(game.Host, tag);
        var frames = 0;
        while (game.Controller.lives == 5 && frames++ < 30)
        {
            game.Host.Step();
        }

        Assert.Equal(lives, game.Controller.lives);
        Assert.Equal(lost, game.Host.Audio.Played.Count(c => c == SoundClips.Lose));
        // The contact set the timer past every interval, so the same frame step released a letter.
        var released = hidden.Keys.Where(t => t.ActiveSelf).ToList();
        Assert.Equal(lost, released.Count);
        Assert.All(hidden.Keys.Except(released), t => Assert.Equal(hidden[t], t.LocalPosition));
        Assert.True(falling.ActiveSelf);
        Assert.True(falling.LocalPosition.Y < fallingFrom, "the falling tile should still be falling, not sent to the top");
        Assert.Empty(game.Host.Log.Faults);
    }

    [Fact]
    public void A_missed_letter_costs_a_life_goes_back_to_the_top_hidden_and_is_released_again()
    {
        var game = new WordCatchGame().Started();
        var tile = game.Show('Q');
        game.Host.Step();
        var startHeight = tile.LocalPosition.Y;
        tile.LocalPosition = new Vector3(0, Theme.FloorY - Theme.PlayAreaY + Theme.LetterTileSize.Y, 0);

        while (game.Controller.lives == 5)
        {
            game.Host.Step();
        }

        Assert.Equal([SoundClips.Lose], game.Host.Audio.Played);
        Assert.Equal(startHeight, tile.LocalPosition.Y);
        // The floor's timer released one letter in the same frame.
        Assert.Single(game.Shown);

        while (!tile.ActiveSelf)
        {
            game.Controller.ActivateRandomObject();
        }
        Assert.Equal(startHeight, tile.LocalPosition.Y);
        game.Host.Step(30);
        Assert.True(tile.LocalPosition.Y < startHeight - 10, "the letter should fall again from the top");
    }
}
