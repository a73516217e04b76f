/*
 * Steps the opened menu through a quiet stretch, a focus move and a panel opening, and compares
 * the renderer's count of changed frames before and after each.
 */
using Wordquake.Platform.Backends;

namespace Wordquake.Game.Tests.Menu;

/// <summary>The menu at rest makes the same frame over and over, so a window keeps its canvas and draws nothing.</summary>
public sealed class MenuRedrawTests
{
    [Fact]
    public void At_rest_the_menu_frame_does_not_change_and_a_move_of_the_focus_or_a_panel_changes_it()
    {
        var menu = MenuFixture.Open();
        menu.Host.Step(30);
        var renderer = menu.Host.Renderer;

        var before = renderer.FramesChanged;
        menu.Host.Step(120);
        Assert.Equal(before, renderer.FramesChanged);

        menu.Host.PressKey(Key.Tab);
        Assert.True(renderer.ChangedLastFrame, "the focus ring moved but the frame was the same");
        menu.Host.Step();
        Assert.False(renderer.ChangedLastFrame);

        menu.Host.Click("WordMaker").Step();
        // The focus move already accounts for one changed frame, so the bound is before + 1 and
        // only frames drawn for the panel can pass it.
        Assert.True(renderer.FramesChanged > before + 1, "opening the Word Maker panel drew nothing new");
        menu.Host.Step(60);
        var settled = renderer.FramesChanged;
        menu.Host.Step(60);
        Assert.Equal(settled, renderer.FramesChanged);
    }
}
