/*
 * Checks the seams between the engine and what plugs into it: components that draw, take presses
 * and handle keys, and overlays above the scene. Marker and RecordingOverlay write each call into
 * the world's event list, so comparing that list with an expected one checks both which calls were
 * made and their order.
 */
using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Tests.Fixture;

namespace Wordquake.Platform.Tests.Contract;

public sealed class SeamTests
{
    private static Marker Mark(TestWorld w, Scene scene, string name, SceneObject? parent = null, Key key = Key.None)
    {
        var marker = scene.Create(name, parent).AddComponent<Marker>();
        marker.Events = w.Events;
        marker.Id = name;
        marker.BoundKey = key;
        return marker;
    }

    [Fact]
    public void A_component_of_its_own_is_drawn_in_scene_order_pressed_on_top_and_given_keys_through_the_seams()
    {
        var world = new TestWorld((w, scene) =>
        {
            // Both markers bind Space to show that the first taker in scene order ends the key's
            // way. "hidden" covers the same spot as "back" and must stay out of both lists.
            var back = Mark(w, scene, "back", key: Key.Space);
            Mark(w, scene, "front", back.Owner, key: Key.Space).Size = new Vector2(40, 40);
            Mark(w, scene, "hidden").Owner.SetActive(false);
        });

        world.Host.Step();
        Assert.Equal(["back.Draw", "front.Draw"], world.Events);

        world.Events.Clear();
        // "front" reaches 20 units from the centre and "back" 50, so the click at 45 misses
        // "front" and falls to "back". Characters, unlike keys, go to both.
        world.Host.ClickAt(Vector2.Zero).ClickAt(new Vector2(45, 0)).PressKey(Key.Space).Type("x");

        Assert.Equal(["front.Click", "back.Click", "back.Key:Space", "back.Char:x", "front.Char:x"], world.Events.Where(e => !e.EndsWith(".Draw", StringComparison.Ordinal)));
    }

    [Fact]
    public void Overlays_see_input_top_first_step_after_the_scene_and_draw_over_it_in_the_order_added()
    {
        var world = new TestWorld((w, scene) => Mark(w, scene, "scene"));
        var lower = new RecordingOverlay(world.Events, "lower") { Takes = true };
        world.Engine.Overlays.Add(lower);
        world.Engine.Overlays.Add(new RecordingOverlay(world.Events, "upper"));

        world.Host.ClickAt(Vector2.Zero);

        // The press and release share one frame, hence one Update and one Draw per overlay.
        // "lower" takes both events, so no scene.Click appears.
        Assert.Equal(
            ["upper.Input:PointerDown", "lower.Input:PointerDown", "upper.Input:PointerUp", "lower.Input:PointerUp", "lower.Update", "upper.Update", "scene.Draw", "lower.Draw", "upper.Draw"],
            world.Events);

        world.Events.Clear();
        lower.Takes = false;
        world.Host.ClickAt(Vector2.Zero);
        Assert.Contains("scene.Click", world.Events);
    }

    [Fact]
    public void A_paused_frame_offers_the_input_to_the_overlays_only_and_draws_without_stepping()
    {
        Probe? probe = null;
        var world = new TestWorld((w, scene) => probe = w.Pad(scene, "pad", Vector2.Zero, new Vector2(100, 100)));
        world.Engine.Overlays.Add(new RecordingOverlay(world.Events, "overlay"));
        world.Host.Step();
        world.Events.Clear();

        world.Host.Input.Queue(InputEvent.Down(Vector2.Zero));
        world.Engine.PausedFrame();

        Assert.Equal(["overlay.Input:PointerDown", "overlay.Draw"], world.Events);
        // Both counts stem from the normal step above. The probe does not log its steps, so the
        // event list alone could not show that none ran.
        Assert.Equal((1, 1L), (probe!.Steps, world.Engine.Time.FrameCount));
    }
}
