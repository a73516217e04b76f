/*
 * Checks the text a Label produces from numbers: its form under a foreign culture, the cost of
 * showing the same value again, and what happens after the text was set by hand. The culture tests
 * run their label code inside WithCulture, which switches the culture for the length of the call
 * and returns the label for checking afterwards.
 */
using System.Globalization;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Tests.Contract;

public sealed class LabelTests
{
    [Theory]
    [InlineData("Score: ", 12f, "Score: 12")]
    [InlineData("Time: ", 7.5f, "Time: 7.5")]
    [InlineData("", -250f, "-250")]
    public void Show_writes_the_invariant_text_form_whatever_the_culture(string prefix, float value, string shown)
    {
        var label = WithCulture("de-DE", () =>
        {
            var l = new Label();
            l.Show(prefix, value);
            return l;
        });
        Assert.Equal(shown, label.Text);
    }

    [Theory]
    [InlineData("{0}:{1}", 1f, 7.5f, "1:7.5")]
    [InlineData("{0}:{1}", 0f, 0f, "0:0")]
    public void ShowFormat_writes_the_invariant_text_form_whatever_the_culture(string format, float first, float second, string shown)
    {
        var label = WithCulture("de-DE", () =>
        {
            var l = new Label();
            l.ShowFormat(format, first, second);
            return l;
        });
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void Showing_an_unchanged_value_again_allocates_nothing()
    {
        // The calls before each reading warm up the path being measured, so that one-time costs
        // and the switch between the two forms stay out of the count. The counter covers the
        // current thread, so tests running in parallel do not disturb it.
        var label = new Label();
        label.Show("Score: ", 12f);
        label.ShowFormat("{0}:{1}", 1f, 30f);
        label.ShowFormat("{0}:{1}", 1f, 30f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        label.ShowFormat("{0}:{1}", 1f, 30f);
        var afterFormat = GC.GetAllocatedBytesForCurrentThread();
        label.Show("Score: ", 12f);
        label.Show("Score: ", 12f);
        var beforeShow = GC.GetAllocatedBytesForCurrentThread();
        label.Show("Score: ", 12f);
        var afterShow = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(0, afterFormat - before);
        Assert.Equal(0, afterShow - beforeShow);
        // The label last held "1:30", so this shows that the cheap path did not keep stale text.
        Assert.Equal("Score: 12", label.Text);
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "")]
    [InlineData(false, "GAME OVER")]
    [InlineData(true, "GAME OVER")]
    public void Showing_the_same_value_after_the_text_was_set_by_hand_shows_it_again(bool format, string handText)
    {
        var label = new Label();
        Action show = format ? () => label.ShowFormat("{0}:{1}", 1f, 2f) : () => label.Show("Lives: ", 5f);
        show();
        var expected = label.Text;

        label.Text = handText;
        // A label that compared the value only with the last one shown would skip this call and
        // leave the hand-set text in place.
        show();

        Assert.Equal(expected, label.Text);
    }

    private static T WithCulture<T>(string culture, Func<T> run)
    {
        using (new CultureScope(culture))
        {
            // Proves that the culture is in force, since German writes a decimal comma. Without it
            // the callers could pass under a culture that formats like the invariant one.
            Assert.Equal("7,5", 7.5f.ToString(CultureInfo.CurrentCulture));
            return run();
        }
    }
}
