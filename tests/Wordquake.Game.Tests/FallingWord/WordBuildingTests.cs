/*
 * Presses tiles by pointer, by typed letter or through the letter operation alone, and compares
 * the word with the number of fragments. Each burst leaves four fragments, so their count tells
 * how many tiles really burst, apart from what was added to the word. Most tests go through Catch,
 * which shows a tile and clicks it; the typing test places its own tile.
 */
using System.Numerics;
using Wordquake.Game.Shared;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Tests.FallingWord;

/// <summary>
/// Building the word: a press on a falling tile bursts it (its letter operation runs first) and then its
/// <c>Block</c> adds its letter; typing a falling letter presses its tile.
/// </summary>
public sealed class WordBuildingTests
{
    [Fact]
    public void Pressing_C_A_T_bursts_each_tile_and_adds_its_letter_so_the_word_reads_CAT()
    {
        var game = new WordCatchGame().Started();

        game.Catch("CAT");

        Assert.Equal("CAT", game.Word);
        Assert.Equal(12, game.Fragments.Count);
        Assert.Equal(3, game.Host.Audio.Played.Count(c => c == SoundClips.Pop));
        Assert.All("CAT", letter =>
        {
            var tile = game.Tile(letter);
            Assert.False(tile.ActiveSelf);
            Assert.Equal(550f, tile.LocalPosition.Y);
            Assert.InRange(tile.LocalPosition.X, -250f, 249f);
        });
        // Spelling alone earns and costs nothing; score and lives move only when the word is
        // checked or a letter is missed.
        Assert.Equal(0f, game.Controller.score);
        Assert.Equal(5f, game.Controller.lives);
    }

    [Fact]
    public void The_block_appends_its_label_text_unchanged_after_whatever_the_word_holds()
    {
        var game = new WordCatchGame().Started();
        game.Host.Get<Label>("theWord").Text = "c";
        // A's label is changed to lower case while T's keeps its capital, so c + a + T gives caT
        // and any change of case would show.
        game.Tile('A').Children[0].GetComponent<Label>()!.Text = "a";

        game.Catch("AT");

        Assert.Equal("caT", game.Word);
    }

    [Fact]
    public void A_tile_without_a_label_goes_to_the_top_hidden_and_adds_nothing()
    {
        var game = new WordCatchGame().Started();
        // Only the label child is removed, so the tile can still be pressed: it bursts into four
        // fragments and adds no text.
        game.Host.Scene.DestroyNow(game.Tile('K').Children[0]);

        game.Catch("K");

        Assert.Equal("", game.Word);
        Assert.False(game.Tile('K').ActiveSelf);
        Assert.Equal(550f, game.Tile('K').LocalPosition.Y);
        Assert.Equal(4, game.Fragments.Count);
        Assert.Empty(game.Host.Log.Faults);
    }

    [Theory]
    [InlineData("d", "D")]
    [InlineData("D", "D")]
    // Twice in one frame: the first press hides the tile, so the second finds nothing falling.
    [InlineData("dd", "D")]
    // E is not falling: typing it does nothing.
    [InlineData("e", "")]
    [InlineData("7", "")]
    public void Typing_a_letter_presses_its_tile_only_while_it_falls(string typed, string word)
    {
        var game = new WordCatchGame().Started();
        game.Show('D').LocalPosition = new Vector3(0, 100, 0);
        game.Host.Step();

        game.Host.Type(typed);

        Assert.Equal(word, game.Word);
        // For dd this expects four fragments, not eight, so the second press must not burst the
        // tile again.
        Assert.Equal(4 * word.Length, game.Fragments.Count);
        // D has to be hidden only if its letter was added; after e or 7 it may go on falling.
        Assert.False(game.Tile('D').ActiveSelf && word.Length > 0);
        Assert.False(game.Tile('E').ActiveSelf);
    }

    [Fact]
    public void A_letter_operation_alone_changes_neither_the_word_nor_the_score_nor_the_lives()
    {
        var game = new WordCatchGame().Started();
        game.Show('B');
        game.Host.Get<Label>("theWord").Text = "A";

        // Calling the operation without a press leaves out the Block, which is the part that adds
        // the letter, so B bursts but the word stays A.
        game.Game.BB();

        Assert.Equal("A", game.Word);
        Assert.Equal(4, game.Fragments.Count);
        Assert.Equal((0f, 5f), (game.Controller.score, game.Controller.lives));
    }
}
