/*
 * Checks that LogTail forwards what it gets unchanged to an inner log while keeping a short,
 * escaped copy for reading back.
 */
using Wordquake.Platform.Logging;

namespace Wordquake.Platform.Tests.Logging;

public sealed class LogTailTests
{
    [Fact]
    public void It_passes_every_line_and_fault_on_and_keeps_the_last_few_escaped_newest_first()
    {
        var inner = new MemoryLog();
        // With room for three, the fourth write pushes out "one"; Written still counts all four.
        var tail = new LogTail(inner, capacity: 3);
        var fault = new Fault("Probe", "Start", null, "InvalidOperationException", "boom");

        tail.Write("one");
        tail.Write("two\nlines");
        tail.Write(fault);
        tail.Write("four");

        Assert.Equal(["one", "two\nlines", fault.LogLine, "four"], inner.Lines);
        Assert.Equal([fault], inner.Faults);
        Assert.Equal((3, 4L), (tail.Count, tail.Written));
        Assert.Equal(["four", fault.LogLine, "two\\nlines"], Enumerable.Range(0, tail.Count).Select(tail.FromEnd));
        // Valid indexes run from 0, the newest, to Count - 1, here 2.
        Assert.Throws<ArgumentOutOfRangeException>(() => tail.FromEnd(3));
    }
}
