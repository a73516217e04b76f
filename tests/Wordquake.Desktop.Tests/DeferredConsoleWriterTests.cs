/*
 * Checks that DeferredConsoleWriter leaves its stream alone until something is written, then sends
 * characters, strings, spans, arrays and lines to that one stream in call order.
 */
using Wordquake.Desktop.Cli;

namespace Wordquake.Desktop.Tests;

public sealed class DeferredConsoleWriterTests
{
    [Fact]
    public void The_stream_is_fetched_once_on_the_first_write_and_takes_every_kind_of_write_in_order()
    {
        var fetches = 0;
        // The expected text holds "\n", whatever line ending the platform prefers.
        var stream = new StringWriter { NewLine = "\n" };
        var writer = new DeferredConsoleWriter(() =>
        {
            fetches++;
            return stream;
        });

        Assert.Equal(0, fetches);
        writer.Write('a');
        writer.Write("bc");
        writer.Write("de".AsSpan());
        writer.Write(['f', 'g'], 0, 2);
        writer.WriteLine("h");
        writer.Write($"{1}{2}");
        writer.Flush();

        Assert.Equal(1, fetches);
        Assert.Equal("abcdefgh\n12", stream.ToString());
    }
}
