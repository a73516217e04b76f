/*
 * Checks how a draw list compares the frame just recorded with the one before, and how it folds a
 * fill that hides everything into the background colour. A frame is Begin, then the draw calls,
 * then End, whose result says whether the frame has to be drawn. Because folding happens while
 * recording, a covering fill leaves no command and drops the ones before it. The tests share a
 * small helper frame as the base for comparison, with coordinates centred on the canvas.
 */
using System.Numerics;
using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Tests.Backends;

public sealed class DrawListTests
{
    private static readonly Vector2 Canvas = new(720, 1280);
    private static readonly Color Clear = Color.FromHex(0x101828);

    [Fact]
    public void The_first_frame_is_drawn_and_the_same_calls_again_are_not()
    {
        var list = new DrawList(Canvas);
        // There is no earlier frame to match, so End reports a change.
        Assert.True(Frame(list, "Score: 1"));
        // The same text in another string, as a label that formats each frame makes it.
        Assert.False(Frame(list, string.Concat("Score: ", "1")));
        Assert.False(Frame(list, "Score: 1"));
    }

    /// <summary>
    /// Each entry is applied after the base calls are repeated, so it comes last in the recorded
    /// frame.
    /// </summary>
    public static TheoryData<string, Action<DrawList>> Changes => new()
    {
        { "a text", l => l.Text("Score: 2", Vector2.Zero, 40, Color.White, TextAlign.Center) },
        { "a colour", l => l.Fill(new Vector2(0, 100), new Vector2(480, 100), 0, Color.Red, 22) },
        { "a position", l => l.Fill(new Vector2(0, 101), new Vector2(480, 100), 0, Color.White, 22) },
        { "a turn", l => l.Fill(new Vector2(0, 100), new Vector2(480, 100), 3, Color.White, 22) },
        { "a call more", l => l.Outline(new Vector2(0, 100), new Vector2(484, 104), 4, Color.White, 24) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_difference_in_a_call_draws_the_frame(string what, Action<DrawList> change)
    {
        var list = new DrawList(Canvas);
        Frame(list, "Score: 1");
        // The covering fill from the helper is left out: it only turns the background into Clear,
        // which Begin has already set. The two calls below therefore repeat what the helper frame
        // kept.
        list.Begin(Clear);
        list.Fill(new Vector2(0, 100), new Vector2(480, 100), 0, Color.White, 22);
        list.Text("Score: 1", Vector2.Zero, 40, Color.White, TextAlign.Center);
        change(list);
        Assert.True(list.End(), what);
    }

    [Fact]
    public void A_call_fewer_or_another_clear_colour_draws_the_frame()
    {
        var list = new DrawList(Canvas);
        Frame(list, "Score: 1");
        list.Begin(Clear);
        // With the text missing, one command stands against the two kept from the previous frame.
        list.Fill(new Vector2(0, 100), new Vector2(480, 100), 0, Color.White, 22);
        Assert.True(list.End());

        // Puts the full frame back as the base. The false result on the next line shows it has
        // settled, so only the black clear colour can cause the change checked below.
        Frame(list, "Score: 1");
        Assert.False(Frame(list, "Score: 1"));
        list.Begin(Color.Black);
        list.Fill(new Vector2(0, 100), new Vector2(480, 100), 0, Color.White, 22);
        list.Text("Score: 1", Vector2.Zero, 40, Color.White, TextAlign.Center);
        Assert.True(list.End());
    }

    [Fact]
    public void An_opaque_square_fill_over_the_whole_canvas_becomes_the_clear_colour_and_hides_what_came_before()
    {
        var list = new DrawList(Canvas);
        list.Begin(Clear);
        list.Text("hidden", Vector2.Zero, 40, Color.White, TextAlign.Center);
        // Everything recorded so far lies under this fill, so "hidden" goes and only the text that
        // follows remains as a command.
        list.Fill(Vector2.Zero, Canvas, 0, Color.Green, 0);
        list.Text("shown", Vector2.Zero, 40, Color.White, TextAlign.Center);
        list.End();

        Assert.Equal(Color.Green, list.Background);
        var only = Assert.Single(list.Commands.ToArray());
        Assert.Equal("shown", only.Text);
    }

    /// <summary>
    /// Each row breaks one condition for folding and keeps the rest. "Off centre", for example,
    /// spans y from -639 to 641 on a canvas that starts at -640, which leaves a strip one unit high
    /// uncovered.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, float, Color, float> Kept => new()
    {
        { "translucent", Vector2.Zero, Canvas, 0f, Color.Black.WithAlpha(0.5f), 0f },
        { "turned", Vector2.Zero, Canvas, 1f, Color.Green, 0f },
        { "rounded", Vector2.Zero, Canvas, 0f, Color.Green, 22f },
        { "a pixel short", Vector2.Zero, Canvas - Vector2.UnitY, 0f, Color.Green, 0f },
        { "off centre", new Vector2(0, 1), Canvas, 0f, Color.Green, 0f },
    };

    [Theory]
    [MemberData(nameof(Kept))]
    public void A_fill_that_does_not_hide_the_whole_canvas_is_drawn_as_it_is(string what, Vector2 centre, Vector2 size, float rotation, Color color, float radius)
    {
        var list = new DrawList(Canvas);
        list.Begin(Clear);
        list.Fill(centre, size, rotation, color, radius);
        list.End();

        Assert.Equal(Clear, list.Background);
        Assert.True(list.Commands.Length == 1, what);
    }

    [Fact]
    public void A_larger_fill_off_centre_that_still_covers_the_canvas_hides_it()
    {
        var list = new DrawList(Canvas);
        list.Begin(Clear);
        // The size is 740 by 1300, so the fill spans x from -360 to 380 and y from -660 to 640.
        // Its left and upper edges land exactly on the canvas edges at -360 and 640, and touching
        // counts as covering.
        list.Fill(new Vector2(10, -10), Canvas + new Vector2(20, 20), 0, Color.Green, 0);
        list.End();

        Assert.Equal(Color.Green, list.Background);
        Assert.Equal(0, list.Commands.Length);
    }

    [Fact]
    public void Without_a_canvas_size_no_fill_is_taken_for_the_clear_colour()
    {
        // A zero size means the canvas is unknown, so even a fill that would cover any real one
        // stays a command.
        var list = new DrawList(Vector2.Zero);
        list.Begin(Clear);
        list.Fill(Vector2.Zero, Canvas, 0, Color.Green, 0);
        list.End();

        Assert.Equal(Clear, list.Background);
        Assert.Equal(1, list.Commands.Length);
    }

    /// <summary>
    /// Records one frame and returns what End says. The covering fill folds away, which leaves two
    /// commands, the rounded fill and the text.
    /// </summary>
    private static bool Frame(DrawList list, string text)
    {
        list.Begin(Clear);
        list.Fill(Vector2.Zero, Canvas, 0, Clear, 0);
        list.Fill(new Vector2(0, 100), new Vector2(480, 100), 0, Color.White, 22);
        list.Text(text, Vector2.Zero, 40, Color.White, TextAlign.Center);
        return list.End();
    }
}
