using Wordquake.Desktop.Tests.Support;

namespace Wordquake.Desktop.Tests;

/// <summary>
/// Input in the real window sent as xdotool sends it, all at once: a tap's press and release together, with no
/// time between them for the window's read of its events to see the button down, and a chord's keys likewise.
/// </summary>
[Collection(Display.Collection)]
public sealed class QuickInputWindowTest
{
    private const int Width = 540;
    private const int Height = 960;
    private const int TapsEachWay = 5;

    [DisplayFact("Xvfb", "xdotool", "import")]
    public void A_tap_opens_How_to_Play_and_each_tap_on_Next_turns_its_page()
    {
        var layout = MenuLayout.Read(Width, Height);
        using var data = new TempFolder();
        using var display = Display.StartXvfb();
        using var game = WindowedGame.Start(display, data, Width, Height);

        // The pointer's look over the button is in the picture before the tap, so only the panel can change it.
        game.PointAt(layout.HowToPlay);
        var menu = game.Capture(layout.Page);
        game.Press("click", "1");
        var pages = new List<byte[]> { game.CaptureChangedFrom(menu, layout.Page) };
        Assert.False(menu.SequenceEqual(pages[0]), "the first tap, on How to Play, did not open it");
        game.PointAt(layout.Next);

        string[][] ways = [["click", "1"], ["mousedown", "1", "mouseup", "1"]];
        var missed = new List<string>();
        foreach (var way in ways)
        {
            for (var tap = 1; tap <= TapsEachWay; tap++)
            {
                game.Press(way);
                var page = game.CaptureChangedFrom(pages[^1], layout.Page);
                // As many turns as there are pages bring a page back, so a change to any other picture is not one turn.
                var turned = !page.SequenceEqual(pages[^1]) && (pages.Count < layout.PageCount || page.SequenceEqual(pages[^layout.PageCount]));
                if (!turned)
                {
                    missed.Add($"xdotool {string.Join(' ', way)}, tap {tap}");
                }
                pages.Add(page);
            }
        }

        Assert.True(missed.Count == 0, $"these taps did not turn the page: {string.Join("; ", missed)}");
    }

    [DisplayFact("Xvfb", "xdotool", "import")]
    public void A_Shift_Tab_chord_sent_at_once_moves_the_focus_back()
    {
        using var data = new TempFolder();
        using var display = Display.StartXvfb();
        using var game = WindowedGame.Start(display, data, Width, Height);
        var window = (0, 0, Width, Height);
        string[] shiftTab = ["keydown", "shift", "key", "--delay", "0", "Tab", "keyup", "shift"];

        // Off every button, so only the focus changes the picture.
        game.PointAt(new(1, 1));
        var unfocused = game.Capture(window);
        game.Press(shiftTab);
        var last = game.CaptureChangedFrom(unfocused, window);
        game.Press("key", "Tab");
        var first = game.CaptureChangedFrom(last, window);
        game.Press(shiftTab);
        var lastAgain = game.CaptureChangedFrom(first, window);

        // Without its Shift the chord is a Tab: the focus would go on to the second button, not back to the last.
        Assert.False(last.SequenceEqual(first), "Tab did not move the focus");
        Assert.True(last.SequenceEqual(lastAgain), "Shift+Tab from the first button did not go back to the last");
    }
}
