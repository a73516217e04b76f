/*
 * Sends keys, clicks and typed text through the test host to a small grid of buttons, then reads
 * where the focus ended and what was logged. Grid builds the scene, with Button making one
 * clickable pad at a time. Clicks and key bindings write to the same Events list of the world:
 * entries starting with "keys." come from the bindings, entries containing "Operation" from a
 * button, and the tests filter on that.
 */
using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Tests.Fixture;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Tests.Contract;

/// <summary>
/// Buttons on a two by two grid, in scene order: nw, ne, sw, se; between them a hidden button and one that
/// is not clickable, which the focus never lands on.
/// </summary>
public sealed class KeyboardTests
{
    /// <summary>
    /// Four buttons can take the focus, so the fifth Tab wraps from se to nw and Shift+Tab on nw
    /// wraps back to se. Arrows do not wrap: Left on nw stays on nw.
    /// </summary>
    [Theory]
    [InlineData("Tab", "nw")]
    [InlineData("Tab Tab", "ne")]
    [InlineData("Tab Tab Tab", "sw")]
    [InlineData("Tab Tab Tab Tab Tab", "nw")]
    [InlineData("Tab Tab ShiftTab", "nw")]
    [InlineData("Tab ShiftTab", "se")]
    [InlineData("Tab Right", "ne")]
    [InlineData("Tab Down", "sw")]
    [InlineData("Tab Right Down", "se")]
    [InlineData("Tab Right Down Left Up", "nw")]
    [InlineData("Tab Left", "nw")]
    public void Navigation_keys_move_the_focus_over_shown_clickable_buttons(string keys, string focused)
    {
        var world = Grid();

        foreach (var key in keys.Split(' '))
        {
            world.Host.PressKey(key == "ShiftTab" ? Key.Tab : Enum.Parse<Key>(key), shift: key == "ShiftTab");
        }

        Assert.Equal(focused, world.Engine.Focus.Current?.Owner.Name);
        Assert.DoesNotContain(world.Events, e => e.Contains("Operation") || e.StartsWith("keys.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Tab Tab Enter", "ne.Operation on ne")]
    [InlineData("Enter", "keys.Enter")]
    [InlineData("Tab Click Enter", "keys.Enter")]
    public void Enter_presses_the_focused_button_only_while_the_focus_is_shown(string keys, string expected)
    {
        var world = Grid();

        foreach (var key in keys.Split(' '))
        {
            if (key == "Click")
            {
                // The point lies well below the grid, so the click hits no button. It takes the
                // shown focus away, and the next Enter goes to the binding.
                world.Host.ClickAt(new Vector2(0, -500));
            }
            else
            {
                world.Host.PressKey(Enum.Parse<Key>(key));
            }
        }

        // The whole list is compared, so an Enter that both pressed the button and reached the
        // binding would fail.
        Assert.Equal([expected], world.Events.Where(e => e.Contains("Operation") || e.StartsWith("keys.", StringComparison.Ordinal)));
    }

    [Fact]
    public void Typed_characters_reach_the_key_bindings_in_order()
    {
        var world = Grid();

        world.Host.Type("cat");
        world.Host.Type("É");

        Assert.Equal(["keys.c", "keys.a", "keys.t", "keys.É"], world.Events.Where(e => e.StartsWith("keys.", StringComparison.Ordinal)));
    }

    private static TestWorld Grid() => new((w, scene) =>
    {
        // Creation order sets the Tab order. The hidden button sits between nw and ne, so Tab and
        // Right both have to pass over it.
        Button(w, scene, "nw", new Vector2(-150, 150));
        Button(w, scene, "hidden", new Vector2(0, 150)).Owner.SetActive(false);
        Button(w, scene, "ne", new Vector2(150, 150));
        Button(w, scene, "off", new Vector2(0, 0)).Clickable = false;
        Button(w, scene, "sw", new Vector2(-150, -150));
        Button(w, scene, "se", new Vector2(150, -150));
        var keys = scene.Create("keys").AddComponent<KeyBindings>().Bind(Key.Enter, () => w.Events.Add("keys.Enter"));
        keys.OnCharacter = c => w.Events.Add($"keys.{c}");
    });

    private static Button Button(TestWorld world, Scene scene, string name, Vector2 at)
    {
        var pad = world.Pad(scene, name, at, new Vector2(100, 100));
        return pad.Owner.AddComponent<Button>().OnClick(pad.Operation);
    }
}
