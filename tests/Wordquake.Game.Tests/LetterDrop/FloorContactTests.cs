/*
 * Checks what a landing on the floor does in Letter Drop and, for lives below zero, in the falling
 * words scene too. The tests drop a tagged probe or let tiles fall, step the headless host frame
 * by frame, and then read the controller's lives, the tiles, the sounds and the labels. Tests that
 * choose their own tiles call HoldReleases first, so the schedule does not add letters of its own.
 */
using System.Numerics;
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.FallingLetters;
using Wordquake.Game.Tests.Support;

namespace Wordquake.Game.Tests.LetterDrop;

/// <summary>What reaches the floor: a letter costs a life and clears the play area; nothing else counts.</summary>
public sealed class FloorContactTests
{
    [Theory]
    [InlineData("letter", 4f, 1)]
    [InlineData("bad", 5f, 0)]
    [InlineData("", 5f, 0)]
    public void Only_an_object_tagged_letter_costs_a_life(string tag, float lives, int loseSounds)
    {
        var game = new LetterDropGame().HoldReleases();
        game.Host.Step();
        // This tile shows whether the play area was cleared: it is hidden when the probe costs a
        // life, and must still be falling after 60 frames when it does not.
        var falling = game.Show('M');

        FloorProbe.Drop(game.Host, tag);
        game.Host.Step(60);

        Assert.Equal(lives, game.Crunch.lives);
        Assert.Equal(loseSounds, game.Host.Audio.Played.Count(c => c == SoundClips.Lose));
        Assert.Equal(loseSounds == 0, falling.ActiveSelf);
    }

    [Fact]
    public void A_letter_on_the_floor_sends_every_tile_to_the_top_hidden_and_releases_one_at_once()
    {
        var game = new LetterDropGame();
        game.Host.Step(60 * 6);
        Assert.True(game.Crunch.lives < 5, "a letter should have reached the floor by now");
        var lives = game.Crunch.lives;
        // The loop ends in the very frame of the next landing, so the tiles are read at the top
        // before they fall again.
        while (game.Crunch.lives == lives)
        {
            game.Host.Step();
        }

        Assert.Single(game.Shown);
        Assert.Equal(0f, game.Crunch.timer);
        Assert.All(game.Tiles, tile =>
        {
            Assert.Equal(550f, tile.LocalPosition.Y);
            Assert.Equal(0f, tile.LocalPosition.Z);
            Assert.InRange(tile.LocalPosition.X, -250f, 249f);
            Assert.Equal(MathF.Round(tile.LocalPosition.X), tile.LocalPosition.X);
        });
        Assert.Equal(lives - 1, game.Crunch.lives);
    }

    [Theory]
    [InlineData(SceneNames.LetterDrop)]
    [InlineData(SceneNames.FallingWords)]
    public void Two_letters_landing_in_one_step_take_lives_below_zero_and_the_end_of_the_game_sets_them_back(string scene)
    {
        var game = FallingLetterRig.Open(scene);
        game.HoldReleases();
        game.Host.Step();
        game.Controller.lives = 1;
        // Both tiles a little above the floor, in the play area's own placement.
        var nearFloor = Theme.FloorY - Theme.PlayAreaY + Theme.LetterTileSize.Y;
        game.Show('A').LocalPosition = new Vector3(-100, nearFloor, 0);
        game.Show('B').LocalPosition = new Vector3(100, nearFloor, 0);

        while (game.Controller.lives == 1)
        {
            game.Host.Step();
        }

        // Both landings count against the single life, 1 - 2 = -1. The label still holds that
        // value while the controller is already back at 0, and needs one more frame to follow.
        Assert.Equal("Lives: -1", game.Host.LabelText("livesA"));
        Assert.Equal(0f, game.Controller.lives);
        Assert.True(game.Host.Find("gameover").ActiveSelf);
        game.Host.Step();
        Assert.Equal("Lives: 0", game.Host.LabelText("livesA"));
    }
}
