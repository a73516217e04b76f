/*
 * Runs the random input source without a host loop: Frames calls Poll once per simulated frame and
 * keeps the events apart by frame, and the tests then count over ten minutes of them. The monkey
 * reads the scene through a delegate, and the scene itself is never stepped here. The bounds are
 * wide because the checks are statistical, but fixed seeds make each run repeatable.
 */
using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Headless;
using Wordquake.Platform.Tests.Fixture;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Tests.Headless;

/// <summary>The soak's monkey over a scene of four pads, one hidden, one that lets presses through, one covered by a fifth.</summary>
public sealed class MonkeyInputTests
{
    /// <summary>
    /// In frames: 600 seconds at 60 a second.
    /// </summary>
    private const int TenMinutes = 36_000;
    private static readonly Vector2 Canvas = new(720, 1280);
    private static readonly string[] Words = ["cat", "tree", "quiet"];

    /// <summary>
    /// "over" spans y 210 to 410 and so covers the centre of "under" at y 300. Its own centre at y
    /// 310 also lies within "under", but "over" was created later and is on top. That leaves "open"
    /// and "over" as targets.
    /// </summary>
    private readonly TestWorld _world = new((world, scene) =>
    {
        world.Pad(scene, "open", new Vector2(0, 0), new Vector2(100, 100));
        world.Pad(scene, "hidden", new Vector2(200, 0), new Vector2(100, 100)).Owner.SetActive(false);
        world.Pad(scene, "through", new Vector2(-200, 0), new Vector2(100, 100)).Owner.GetComponent<Panel>()!.CatchesPresses = false;
        world.Pad(scene, "under", new Vector2(0, 300), new Vector2(100, 100));
        world.Pad(scene, "over", new Vector2(0, 310), new Vector2(200, 200));
    });

    private MonkeyInput Monkey(int seed, IReadOnlyList<string>? playable = null) =>
        new(seed, Canvas, () => _world.Scene, Words, () => playable ?? []);

    /// <summary>
    /// Frames without events stay in the result as empty lists, so an index is a frame number,
    /// which the letter-a-frame check relies on.
    /// </summary>
    private static List<List<InputEvent>> Frames(MonkeyInput monkey, int count)
    {
        var frames = new List<List<InputEvent>>();
        for (var i = 0; i < count; i++)
        {
            var events = new List<InputEvent>();
            monkey.Poll(events);
            frames.Add(events);
        }
        return frames;
    }

    [Fact]
    public void The_targets_are_the_centres_of_the_shown_press_areas_that_are_topmost_there()
    {
        var targets = new List<Vector2>();

        new PressTargets().Find(_world.Scene, targets);

        Assert.Equal([new Vector2(0, 0), new Vector2(0, 310)], targets);
    }

    [Fact]
    public void The_seed_fixes_the_whole_input_and_another_seed_changes_it()
    {
        var first = Frames(Monkey(7), TenMinutes).SelectMany(f => f).ToList();
        var again = Frames(Monkey(7), TenMinutes).SelectMany(f => f).ToList();
        var other = Frames(Monkey(8), TenMinutes).SelectMany(f => f).ToList();

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Most_presses_land_on_targets_every_press_is_released_and_Escape_is_rare()
    {
        var monkey = Monkey(1);
        var events = Frames(monkey, TenMinutes).SelectMany(f => f).ToList();
        var presses = events.Where(e => e.Kind == InputKind.PointerDown).ToList();
        // Exact comparison works because a press meant for a target lands on its very centre.
        var onTargets = presses.Count(e => e.Position == new Vector2(0, 0) || e.Position == new Vector2(0, 310));

        Assert.Equal(events.Count, monkey.EventCount);
        // Between one press in 72 frames and one in 18.
        Assert.InRange(presses.Count, 500, 2_000);
        Assert.InRange(onTargets, presses.Count * 0.75, presses.Count * 0.95);
        // A held press ends with a release before the next press, or by itself some frames later.
        Assert.InRange(events.Count(e => e.Kind == InputKind.PointerUp), presses.Count - 1, presses.Count);
        var keys = events.Count(e => e.Kind == InputKind.KeyDown);
        // At least one Escape, but no more than one in fifty key presses.
        Assert.InRange(events.Count(e => e.Key == Key.Escape), 1, keys / 50);
    }

    [Fact]
    public void Words_come_whole_in_one_frame_or_a_letter_a_frame_and_end_with_Enter_and_playable_words_come_often()
    {
        var frames = Frames(Monkey(5, playable: ["zebra"]), TenMinutes);
        var typed = frames.Select(f => new string([.. f.Where(e => e.Kind == InputKind.Character).Select(e => e.Character)])).ToList();
        // The count is tested first because f[^1] throws on an empty frame.
        var endsWithEnter = frames.Select(f => f.Count > 0 && f[^1].Key == Key.Enter).ToList();

        var wholeInOneFrame = Enumerable.Range(0, frames.Count).Count(i => endsWithEnter[i] && typed[i] is "zebra" or "cat" or "tree" or "quiet");
        // The five letters of "zebra" fill the five frames before the Enter: with Enter in frame
        // 15, the letters come from frames 10 to 14. Starting at 5 keeps the slice inside the
        // list.
        var letterByLetter = Enumerable.Range(5, frames.Count - 5).Count(i => endsWithEnter[i] && string.Concat(typed[(i - 5)..i]) == "zebra");
        var zebras = typed.Count(t => t == "zebra");
        var others = typed.Count(t => t is "cat" or "tree" or "quiet");

        Assert.True(wholeInOneFrame > 20, $"{wholeInOneFrame} words whole in one frame");
        Assert.True(letterByLetter > 20, $"{letterByLetter} words a letter a frame");
        // One playable word has to outnumber the three ordinary ones together.
        Assert.True(zebras > others, $"{zebras} playable words whole, {others} others");
    }
}
