using Wordquake.Platform.Logging;

namespace Wordquake.Platform.Tests.Logging;

public sealed class FileLogTests
{
    [Fact]
    public void A_log_file_on_a_full_disk_stops_writing_instead_of_throwing_into_the_fault_guard()
    {
        // Linux's /dev/full fails every write with "no space left on device".
        using var log = FileLog.TryOpen("/dev/full", out var problem);
        Assert.True(log is not null, problem);

        var error = Record.Exception(() =>
        {
            log.Write("first");
            log.Write("second");
        });

        Assert.Null(error);
    }

    [Fact]
    public void Two_copies_writing_one_log_keep_every_line_whole()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "shared.log");
        File.WriteAllText(path, "from an earlier run\n");
        using var first = FileLog.TryOpen(path, out _)!;
        using var second = FileLog.TryOpen(path, out _)!;

        for (var i = 0; i < 100; i++)
        {
            first.Write($"first copy line {i}");
            second.Write($"second copy line {i}");
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(201, lines.Length);
        Assert.Equal("from an earlier run", lines[0]);
        Assert.Equal(100, lines.Count(l => l.StartsWith("first copy line ", StringComparison.Ordinal)));
        Assert.Equal(100, lines.Count(l => l.StartsWith("second copy line ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_log_past_its_cap_moves_to_the_old_file_and_starts_again()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "game.log");
        using (var log = FileLog.TryOpen(path, out _, capBytes: 1000)!)
        {
            for (var i = 0; i < 60; i++)
            {
                log.Write($"line {i:D3} of a long run");
            }
        }

        Assert.True(new FileInfo(path).Length <= 1000);
        Assert.True(new FileInfo(FileLog.OldFilePath(path)).Length <= 1000);
        Assert.Equal("line 059 of a long run", File.ReadAllLines(path)[^1]);
        var kept = File.ReadAllLines(FileLog.OldFilePath(path)).Concat(File.ReadAllLines(path)).ToList();
        Assert.Equal(kept.OrderBy(l => l, StringComparer.Ordinal), kept);

        // A file already past the cap when a run starts is moved aside before the run writes.
        File.WriteAllText(path, new string('x', 1200));
        using (var log = FileLog.TryOpen(path, out _, capBytes: 1000)!)
        {
            log.Write("new run");
        }
        Assert.Equal(["new run"], File.ReadAllLines(path));
        Assert.Equal(1200, new FileInfo(FileLog.OldFilePath(path)).Length);
    }

    [Theory]
    [InlineData("plain words stay as they are", "plain words stay as they are")]
    [InlineData("word\0list", "word\\x00list")]
    [InlineData("\u001b[2Jcleared", "\\x1B[2Jcleared")]
    [InlineData("two\nlines\r\tand a tab", "two\\nlines\\r\\tand a tab")]
    [InlineData("c1 \u009b control", "c1 \\x9B control")]
    public void Control_characters_are_written_as_visible_escapes(string line, string written)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "game.log");
        using (var log = FileLog.TryOpen(path, out _)!)
        {
            log.Write(line);
        }

        Assert.Equal(written + "\n", File.ReadAllText(path));
    }
}
