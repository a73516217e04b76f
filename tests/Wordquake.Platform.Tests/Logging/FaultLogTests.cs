/*
 * Pins down how a Fault travels through a CompositeLog and how it reads as a line. One fault is
 * shared by both tests, and a sink either keeps it as a record or sees just its text.
 */
using Wordquake.Platform.Logging;

namespace Wordquake.Platform.Tests.Logging;

public sealed class FaultLogTests
{
    private static readonly Fault OnObject = new("Probe", "Update", "tile", "InvalidOperationException", "boom");

    [Fact]
    public void A_composite_log_hands_the_record_to_a_sink_that_keeps_records_and_the_line_to_one_that_does_not()
    {
        var memory = new MemoryLog();
        var plain = new LinesOnlyLog();

        new CompositeLog(memory, plain).Write(OnObject);

        Assert.Equal([OnObject], memory.Faults);
        Assert.Equal(["fault: Probe.Update on 'tile': InvalidOperationException: boom"], memory.Lines);
        // Both sinks must show the same text, whichever way the fault reached them.
        Assert.Equal(memory.Lines, plain.Lines);
    }

    [Fact]
    public void A_fault_without_an_object_leaves_the_object_out_of_its_line()
    {
        // The copy leaves the shared fault untouched for the other test.
        var fault = OnObject with { Component = "Menu", Callback = "operation", ObjectName = null };

        Assert.Equal("fault: Menu.operation: InvalidOperationException: boom", fault.LogLine);
    }

    /// <summary>A sink that knows only lines, as the console and the log file do.</summary>
    private sealed class LinesOnlyLog : ILog
    {
        public List<string> Lines { get; } = [];

        public void Write(string line) => Lines.Add(line);
    }
}
