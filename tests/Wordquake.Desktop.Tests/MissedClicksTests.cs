using System.Numerics;
using Wordquake.Desktop.Backends;
using Wordquake.Platform.Backends;

namespace Wordquake.Desktop.Tests;

public sealed class MissedClicksTests
{
    /// <summary>
    /// Each read of the window's events as letters: p and r are the raw reader's press and release, P and R
    /// what raylib's poll saw. The events are what reaches the engine, D for a press and U for a release.
    /// </summary>
    [Theory]
    [InlineData("no raw reader: the poll's own changes", "P, , R", "DU")]
    [InlineData("a held click both saw", "pP, , rR", "DU")]
    [InlineData("the raw reader a read ahead of the poll", "p, P, r, R, ", "DU")]
    [InlineData("the raw reader a read behind the poll", "P, p, R, r, ", "DU")]
    [InlineData("a tap the poll missed", "pr, ", "DU")]
    [InlineData("a tap across two raw reads", "p, r, ", "DU")]
    [InlineData("a double tap within one read", "prpr, ", "DUDU")]
    [InlineData("a tap, then a press the poll saw, within one read", "prpP, , rR", "DUDU")]
    [InlineData("let go and pressed again within one read while held", "pP, rp, , rR", "DUDU")]
    [InlineData("a raw press and release far apart that the poll never saw", "p, , , r, , ", "")]
    public void Every_press_and_release_reaches_the_engine_once_and_in_an_order_that_fits_the_button(string _, string reads, string expected)
    {
        var clicks = new MissedClicks();
        var events = new List<InputEvent>();

        foreach (var read in reads.Split(','))
        {
            var raw = read.Where(char.IsLower).Select(c => c == 'p').ToList();
            clicks.Read(raw, read.Contains('P'), read.Contains('R'), Vector2.Zero, events);
        }

        Assert.Equal(expected, string.Concat(events.Select(e => e.Kind == InputKind.PointerDown ? 'D' : 'U')));
    }

    [Fact]
    public void A_missed_tap_lands_where_the_pointer_was_when_it_was_read_one_read_later()
    {
        var clicks = new MissedClicks();
        var events = new List<InputEvent>();
        var at = new Vector2(215, -420);

        clicks.Read([true, false], false, false, at, events);
        Assert.Empty(events);
        clicks.Read([], false, false, new Vector2(0, 0), events);

        Assert.Equal([InputEvent.Down(at), InputEvent.Up(at)], events);
    }
}
