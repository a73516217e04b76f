/*
 * Checks how RepeatCollapsingLog shortens runs of equal lines: the first goes through at once, and
 * the rest become a count when the run ends. A run ends with a different line, with the same text
 * in the other kind, or when the log is disposed.
 */
using Wordquake.Platform.Logging;

namespace Wordquake.Platform.Tests.Logging;

public sealed class RepeatCollapsingLogTests
{
    // Entries, split at "|", are written as a line for the user ("w:") or for the record ("r:"); the sink shows which.
    [Theory]
    [InlineData("w:a", "w:a")]
    [InlineData("w:a|w:a|w:a", "w:a|w:(last line repeated 2 times)")]
    [InlineData("w:a|w:a|w:b", "w:a|w:(last line repeated 1 time)|w:b")]
    [InlineData("w:a|w:b|w:a|w:b", "w:a|w:b|w:a|w:b")]
    [InlineData("r:x|r:x|r:x|r:x|w:x", "r:x|r:(last line repeated 3 times)|w:x")]
    [InlineData("r:x|w:x|w:x", "r:x|w:x|w:(last line repeated 1 time)")]
    public void A_line_repeated_in_a_row_is_written_once_and_then_counted_in_its_own_kind(string written, string expected)
    {
        var sink = new KindLog();
        // Disposal has to come before the assertion, because a run at the very end has no later
        // line to bring out its count.
        using (var log = new RepeatCollapsingLog(sink))
        {
            foreach (var entry in written.Split('|'))
            {
                if (entry.StartsWith("r:", StringComparison.Ordinal))
                {
                    log.Record(entry[2..]);
                }
                else
                {
                    log.Write(entry[2..]);
                }
            }
        }

        Assert.Equal(expected.Split('|'), sink.Entries);
    }

    [Fact]
    public void A_fault_that_recurs_every_frame_is_kept_once_as_a_record_and_then_counted()
    {
        var memory = new MemoryLog();
        var fault = new Fault("Probe", "Update", "tile", "InvalidOperationException", "boom");
        var log = new RepeatCollapsingLog(memory);

        for (var frame = 0; frame < 60; frame++)
        {
            log.Write(fault);
        }
        // Ends the run here, as this log is not disposed: 60 writes less the one passed on give 59
        // repeats.
        log.Write("next");

        Assert.Equal([fault], memory.Faults);
        Assert.Equal([fault.LogLine, "(last line repeated 59 times)", "next"], memory.Lines);
    }

    /// <summary>
    /// Marks each entry with the method it came through, so a count written in the wrong kind shows
    /// up.
    /// </summary>
    private sealed class KindLog : ILog
    {
        public List<string> Entries { get; } = [];

        public void Write(string line) => Entries.Add("w:" + line);

        public void Record(string line) => Entries.Add("r:" + line);
    }
}
