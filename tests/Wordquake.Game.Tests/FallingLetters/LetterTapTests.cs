/*
 * Taps letters in Letter Drop and Word Catch and checks the score, fragments, sounds, tile
 * positions and the two encouragement objects. Most tests go through Started, which holds the
 * release schedule so that a tile falls only when the test shows it, and then call the
 * controller's method for a letter directly. Others press through the host, by mouse, on-screen
 * key or keyboard, to show that those inputs reach the same result. The score expected from a tap
 * comes in as data because the games differ there.
 */
using System.Numerics;
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.LetterDrop;
using Wordquake.Game.Tests.Support;
using Wordquake.Platform.Backends;

namespace Wordquake.Game.Tests.FallingLetters;

/// <summary>
/// The letter operations of both falling-letter games: a falling tile shatters (and in Letter Drop scores), a
/// hidden one only moves along the top.
/// </summary>
public sealed class LetterTapTests
{
    private const string LetterDrop = SceneNames.LetterDrop;
    private const string WordCatch = SceneNames.FallingWords;

    /// <summary>Each game, with what one tapped falling letter adds to its score: Word Catch scores only words.</summary>
    public static TheoryData<string, float> Games => new()
    {
        { LetterDrop, 1f },
        { WordCatch, 0f },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_falling_letter_scores_bursts_into_four_fragments_in_order_where_it_was_and_goes_back_to_the_top(string scene, float scored)
    {
        var game = Started(scene);
        var tile = game.Show('G');
        game.Host.Step(40);
        // Both positions are taken before the tap, because the tap moves the tile to the top and
        // they would be lost.
        var where = tile.LocalPosition;
        var onScreen = tile.WorldPosition;
        Assert.True(where.Y < 500, "the tile should be falling");

        game.Controller.GG();

        Assert.Equal(scored, game.Controller.score);
        Assert.Equal(5f, game.Controller.lives);
        Assert.Equal(["breakA(Clone)", "breakB(Clone)", "breakC(Clone)", "breakD(Clone)"], game.Fragments.Select(f => f.Name));
        // Matching in both local and world position shows that the fragments appear where the tile
        // was on screen, even though they hang under a different parent.
        Assert.All(game.Fragments, f =>
        {
            Assert.Equal(where, f.LocalPosition);
            Assert.Equal(onScreen, f.WorldPosition);
            Assert.Equal(0f, f.LocalRotation);
            Assert.True(f.ActiveInHierarchy);
        });
        Assert.Equal([SoundClips.Pop, SoundClips.Shatter], game.Host.Audio.Played);
        // Two unequal flags mean that exactly one of the objects is shown.
        Assert.NotEqual(game.Host.Find("switchA").ActiveSelf, game.Host.Find("switchB").ActiveSelf);
        Assert.False(tile.ActiveSelf);
        // The tile returns to height 550 at a new x, hidden until it is shown again.
        Assert.Equal(550f, tile.LocalPosition.Y);
        Assert.InRange(tile.LocalPosition.X, -250f, 249f);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_hidden_letter_only_moves_along_the_top_and_a_second_tap_scores_nothing(string scene, float scored)
    {
        var game = Started(scene);
        game.Show('H');
        // This first tap is the real one and accounts for the score and the four fragments checked
        // at the end. The sounds are then cleared and the switch state noted, so anything added
        // later comes from the hidden taps.
        game.Controller.HH();
        game.Host.Audio.Clear();
        var switches = (game.Host.Find("switchA").ActiveSelf, game.Host.Find("switchB").ActiveSelf);
        var swicher = game.Controller.swicher;

        var xs = new HashSet<float>();
        for (var i = 0; i < 20; i++)
        {
            game.Controller.HH();
            xs.Add(game.Tile('H').LocalPosition.X);
            Assert.Equal(550f, game.Tile('H').LocalPosition.Y);
        }

        Assert.Equal(scored, game.Controller.score);
        Assert.Equal(4, game.Fragments.Count);
        Assert.Empty(game.Host.Audio.Played);
        Assert.False(game.Tile('H').ActiveSelf);
        Assert.Equal(switches, (game.Host.Find("switchA").ActiveSelf, game.Host.Find("switchB").ActiveSelf));
        // An unchanged draw shows that a hidden tap doesn't run the encouragement step at all.
        Assert.Equal(swicher, game.Controller.swicher);
        Assert.True(xs.Count > 10, "each tap should draw a fresh x");
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Tapping_S_also_hides_R_where_it_is_without_scoring_or_shattering_R(string scene, float scored)
    {
        var game = Started(scene);
        var r = game.Show('R');
        game.Show('S');
        game.Host.Step(30);
        // R keeps this position when S hides it, unlike a tapped tile, which goes back to the top.
        var rWhere = r.LocalPosition;

        game.Controller.SS();

        Assert.False(r.ActiveSelf);
        Assert.Equal(rWhere, r.LocalPosition);
        Assert.Equal(scored, game.Controller.score);
        // Four fragments are one tile's worth, so R left none.
        Assert.Equal(4, game.Fragments.Count);
        Assert.Equal([SoundClips.Pop, SoundClips.Shatter], game.Host.Audio.Played);
    }

    [Theory]
    [InlineData(LetterDrop)]
    [InlineData(WordCatch)]
    public void Tapping_S_while_S_is_hidden_leaves_R_falling(string scene)
    {
        var game = Started(scene);
        var r = game.Show('R');

        // S is hidden, so the tap does not get as far as hiding R.
        game.Controller.SS();

        Assert.True(r.ActiveSelf);
        Assert.Equal(0f, game.Controller.score);
        Assert.Empty(game.Fragments);
    }

    [Theory]
    [InlineData(LetterDrop)]
    [InlineData(WordCatch)]
    public void Over_many_letters_exactly_one_switch_object_is_shown_and_the_second_about_one_time_in_ten(string scene)
    {
        // The fixed seed keeps the sequence of draws from changing between runs, and the accepted
        // range of 60 to 140 reaches about four standard deviations to either side.
        var game = Started(scene, seed: 4242);
        var switchA = game.Host.Find("switchA");
        var switchB = game.Host.Find("switchB");
        const int letters = 1000;
        var second = 0;
        for (var i = 0; i < letters; i++)
        {
            // Each tap hides the tile, so it is shown again before the next one; otherwise the tap
            // would count for nothing.
            game.Show('L');
            game.Controller.LL();
            Assert.NotEqual(switchA.ActiveSelf, switchB.ActiveSelf);
            if (switchB.ActiveSelf)
            {
                Assert.Equal(5f, game.Controller.swicher);
                second++;
            }
        }
        // One in ten of 1000 is 100, with a standard deviation of about 9.5.
        Assert.InRange(second, 60, 140);
    }

    /// <summary>
    /// A draw of 5 with the first object hidden shows it; with the first shown, it hides it and
    /// shows the second. Draws of 4 and 9 leave both as they were.
    /// </summary>
    [Theory]
    [InlineData(LetterDrop, 9f, false, false)]
    [InlineData(LetterDrop, 5f, false, true)]
    [InlineData(LetterDrop, 5f, true, false)]
    [InlineData(LetterDrop, 4f, true, true)]
    [InlineData(WordCatch, 9f, false, false)]
    [InlineData(WordCatch, 5f, false, true)]
    [InlineData(WordCatch, 5f, true, false)]
    [InlineData(WordCatch, 4f, true, true)]
    public void The_switch_acts_only_on_a_draw_of_five(string scene, float draw, bool aShownBefore, bool aShownAfter)
    {
        var game = FallingLetterRig.Open(scene);
        var switchA = game.Host.Find("switchA");
        var switchB = game.Host.Find("switchB");
        switchA.SetActive(aShownBefore);
        switchB.SetActive(false);
        // The draw is set by hand and switchIt called directly, which takes chance out of the
        // test.
        game.Controller.swicher = draw;

        game.Controller.switchIt();

        Assert.Equal(aShownAfter, switchA.ActiveSelf);
        Assert.Equal(draw == 5f && aShownBefore, switchB.ActiveSelf);
    }

    /// <summary>
    /// Each entry pairs a name for the failure message with an action that is run later, on a game
    /// whose D tile is already falling.
    /// </summary>
    public static TheoryData<string, Action<LetterDropGame>> Inputs => new()
    {
        { "the falling tile", g => g.Host.Click("D") },
        { "the on-screen key", g => g.Host.Click("KeyD") },
        { "typing a lower-case d", g => g.Host.Type("d") },
        { "typing a capital D", g => g.Host.Type("D") },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Every_way_of_pressing_a_letter_scores_it(string way, Action<LetterDropGame> press)
    {
        var game = new LetterDropGame().HoldReleases();
        game.Host.Step();
        // The tile is put near the middle of the play area, so a click on it has something to hit.
        game.Show('D').LocalPosition = new Vector3(0, 100, 0);
        game.Host.Step();

        press(game);

        Assert.True(game.Crunch.score == 1f, way);
        Assert.False(game.Tile('D').ActiveSelf);
    }

    [Theory]
    [InlineData(LetterDrop)]
    [InlineData(WordCatch)]
    public void Escape_pauses_everything_and_Back_to_menu_leaves_without_a_result(string scene)
    {
        var settings = new RecordingSettings();
        var game = FallingLetterRig.Open(scene, settings);
        game.Host.Step(10);
        var frames = game.Host.Engine.Time.FrameCount;

        game.Host.PressKey(Key.Escape).Step(300);
        // The key press itself takes one frame; the 300 steps after it add none, because the
        // engine is paused.
        Assert.Equal(frames + 1, game.Host.Engine.Time.FrameCount);
        Assert.True(game.Host.Engine.Paused);
        // Down and Enter choose the pause panel's way back to the menu, which saves no result.
        game.Host.PressKey(Key.Down).PressKey(Key.Enter);

        Assert.Equal(SceneNames.Menu, game.Host.Scene.Name);
        Assert.Empty(settings.FloatWrites);
    }

    /// <summary>The game started, with the releases held so the test chooses which tiles fall.</summary>
    private static FallingLetterRig Started(string scene, int seed = 1)
    {
        var game = FallingLetterRig.Open(scene, seed: seed);
        // Releases are held before the first step, so even that frame drops no letter of its own.
        game.HoldReleases();
        game.Host.Step();
        return game;
    }
}
