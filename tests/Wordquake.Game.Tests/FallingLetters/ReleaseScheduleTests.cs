/*
 * Plants the two game clocks by hand and steps the host to see when a letter is released and what
 * gravity the release leaves. The controller's timer counts towards the next release and roomtimer
 * selects the phase, so a test sets one or both and then steps across the moment it checks. Steps
 * of 0.5 and 0.25 s are exact in binary floating point, which lets the tests compare clocks with
 * plain equality. The theories open either game through FallingLetterRig, while the facts use
 * LetterDropGame.
 */
using System.Numerics;
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.LetterDrop;

namespace Wordquake.Game.Tests.FallingLetters;

/// <summary>
/// The release schedules of Letter Drop and Word Catch: the same four play-phase bounds, each game with its own
/// intervals and gravity.
/// </summary>
public sealed class ReleaseScheduleTests
{
    private const string LetterDrop = SceneNames.LetterDrop;
    private const string WordCatch = SceneNames.FallingWords;
    /// <summary>
    /// A gravity that no phase sets, so finding it unchanged proves that nothing wrote to it.
    /// </summary>
    private static readonly Vector3 Untouched = new(0, -3.25f, 0);

    [Theory]
    [InlineData(LetterDrop)]
    [InlineData(WordCatch)]
    public void The_first_letter_falls_once_the_timer_exceeds_one_and_a_half_seconds_and_none_before(string scene)
    {
        var game = FallingLetterRig.Open(scene);
        game.Host.StepTime(0.5f).StepTime(0.5f).StepTime(0.5f);
        Assert.Empty(game.Shown);
        Assert.Equal(1.5f, game.Controller.timer);

        game.Host.StepTime(0.5f);
        Assert.Single(game.Shown);
        Assert.Equal(0f, game.Controller.timer);
    }

    [Theory]
    [InlineData(LetterDrop)]
    [InlineData(WordCatch)]
    public void At_the_fixed_frame_time_the_first_release_comes_in_the_frame_that_passes_one_and_a_half_seconds(string scene)
    {
        var game = FallingLetterRig.Open(scene);
        // 89 frames of a sixtieth make 1.483 s and 91 make 1.517 s. Frame 90 lands on 1.5 s give
        // or take float rounding, so the test steps over it without checking.
        game.Host.Step(89);
        Assert.Empty(game.Shown);
        game.Host.Step(2);
        Assert.Single(game.Shown);
    }

    [Theory]
    [InlineData(LetterDrop, 20f)]
    [InlineData(LetterDrop, 60f)]
    [InlineData(LetterDrop, 120f)]
    [InlineData(WordCatch, 20f)]
    [InlineData(WordCatch, 60f)]
    [InlineData(WordCatch, 120f)]
    public void A_play_clock_exactly_on_a_phase_bound_releases_nothing(string scene, float bound)
    {
        var game = FallingLetterRig.Open(scene);
        game.Gravity = Untouched;
        game.Controller.roomtimer = bound - 0.5f;
        // Ten seconds is past the longest interval, so only the clock standing on the bound can
        // hold the release back. The timer then runs on to 10.5 instead of resetting, and the next
        // step, half a second past the bound, releases at once.
        game.Controller.timer = 10;

        game.Host.StepTime(0.5f);

        Assert.Equal(bound, game.Controller.roomtimer);
        Assert.Empty(game.Shown);
        Assert.Equal(10.5f, game.Controller.timer);
        Assert.Equal(Untouched, game.Gravity);

        game.Host.StepTime(0.5f);
        Assert.Single(game.Shown);
    }

    /// <summary>
    /// Each row gives scene, play clock, release interval and expected gravity, with the clock well
    /// inside its phase: 10 is below 20, 30 below 60, 90 below 120 and 500 beyond. Phase 1 expects
    /// Untouched because its releases write no gravity.
    /// </summary>
    public static TheoryData<string, float, float, Vector3> Phases => new()
    {
        { LetterDrop, 10f, 1.5f, Untouched },
        { LetterDrop, 30f, 1f, new Vector3(0, -10, 0) },
        { LetterDrop, 90f, 0.75f, new Vector3(0, -12, 0) },
        { LetterDrop, 500f, 0.75f, new Vector3(0, -14, 0) },
        // Word Catch keeps phase 1's pace in phase 2 and never pulls harder than phase 3.
        { WordCatch, 10f, 1.5f, Untouched },
        { WordCatch, 30f, 1.5f, new Vector3(0, -10, 0) },
        { WordCatch, 90f, 1f, new Vector3(0, -12, 0) },
        { WordCatch, 500f, 0.75f, new Vector3(0, -12, 0) },
    };

    [Theory]
    [MemberData(nameof(Phases))]
    public void Each_phase_releases_after_its_interval_and_sets_its_gravity(string scene, float clock, float interval, Vector3 gravity)
    {
        var game = FallingLetterRig.Open(scene);
        game.Gravity = Untouched;
        game.Controller.roomtimer = clock;
        // The first step brings the timer exactly to the interval, which must not release yet; the
        // next quarter second does. For 0.75 the timer goes 0.25, 0.75, 1.0 and back to 0. Gravity
        // changes only together with the release.
        game.Controller.timer = interval - 0.5f;

        game.Host.StepTime(0.5f);
        Assert.Empty(game.Shown);
        Assert.Equal(Untouched, game.Gravity);

        game.Host.StepTime(0.25f);
        Assert.Single(game.Shown);
        Assert.Equal(0f, game.Controller.timer);
        Assert.Equal(gravity, game.Gravity);
    }

    [Fact]
    public void The_next_game_starts_with_the_gravity_the_last_one_left()
    {
        var game = new LetterDropGame();
        game.Crunch.roomtimer = 200;
        game.Crunch.timer = 5;
        game.Host.Step();
        Assert.Equal(new Vector3(0, -14, 0), game.Gravity);

        game.Host.Load(SceneNames.LetterDrop);
        // 100 frames are 1.67 s, enough for one phase 1 release. Neither the reload nor that
        // release writes gravity, so -14 survives.
        game.Host.Step(100);

        Assert.Single(game.Shown);
        Assert.Equal(new Vector3(0, -14, 0), game.Gravity);
    }

    [Fact]
    public void With_every_letter_falling_a_release_shows_nothing_but_the_next_still_waits_a_full_interval()
    {
        var game = new LetterDropGame();
        foreach (var tile in game.Tiles)
        {
            tile.SetActive(true);
        }
        // 1.25 + 0.5 passes 1.5, so a release is due although no tile is hidden, and it still
        // resets the timer.
        game.Crunch.timer = 1.25f;
        game.Host.StepTime(0.5f);
        Assert.Equal(0f, game.Crunch.timer);
        Assert.Equal(26, game.Shown.Length);

        // K is now the one hidden tile, so the random choice can only fall on it. Three half
        // seconds reach 1.5 exactly and the fourth exceeds it.
        var hidden = game.Tile('K');
        hidden.SetActive(false);
        game.Host.StepTime(0.5f).StepTime(0.5f).StepTime(0.5f);
        Assert.False(hidden.ActiveSelf);
        game.Host.StepTime(0.5f);
        Assert.True(hidden.ActiveSelf);
    }

    [Fact]
    public void A_release_shows_only_hidden_letters_and_over_many_releases_reaches_every_one()
    {
        var game = new LetterDropGame();
        var seen = new HashSet<string>();
        for (var i = 0; i < 400; i++)
        {
            var before = game.Shown;
            game.Crunch.ActivateRandomObject();
            var released = Assert.Single(game.Shown.Except(before));
            seen.Add(released.Name);
            // Hiding the tile again keeps 26 candidates for each draw. With even odds, the chance
            // that 400 draws miss some letter is about 4 in a million.
            released.SetActive(false);
        }
        Assert.Equal(26, seen.Count);
    }
}
