/*
 * Exercises FileLog on real files in a temporary folder: opening, refusing odd paths, sharing one
 * file, rolling over at the cap and escaping control characters. TryOpen returns null and a
 * problem text when it refuses a path, and the tests dispose a log before reading its file unless
 * the case needs it open. Arrange sets up the paths that are not regular files.
 */
using System.Diagnostics;
using Wordquake.Platform.Files;
using Wordquake.Platform.Logging;

namespace Wordquake.Platform.Tests.Logging;

public sealed class FileLogTests
{
    [Fact]
    public void A_log_whose_file_fails_during_the_run_stops_writing_instead_of_throwing_into_the_fault_guard()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "game.log");
        using var log = FileLog.TryOpen(path, out var problem, capBytes: 100);
        Assert.True(log is not null, problem);
        // The next write passes the cap, and the file that should begin anew is a folder now.
        File.Delete(path);
        Directory.CreateDirectory(path);

        var error = Record.Exception(() =>
        {
            // At 120 characters this line alone exceeds the cap of 100, which forces the roll-over
            // onto the blocked path. The second write then checks that the log stays quiet after
            // its failure.
            log.Write(new string('x', 120));
            log.Write("second");
        });

        Assert.Null(error);
        Assert.Empty(Directory.GetFileSystemEntries(path));
    }

    [Theory]
    [InlineData("a FIFO")]
    [InlineData("a device")]
    [InlineData("a folder")]
    public async Task A_log_path_that_is_not_a_regular_file_is_refused_at_once_and_left_alone(string kind)
    {
        if (kind != "a folder" && !OperatingSystem.IsLinux())
        {
            return; // FIFOs and devices are told apart on Linux only
        }
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "game.log");
        // Must come before the open, since the path's kind is what TryOpen has to judge.
        Arrange(kind, path);

        // A hang in the open is a fault of its own: the wait times out rather than blocking the suite.
        var (log, problem) = await Task.Run(() => (FileLog.TryOpen(path, out var problem), problem)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Null(log);
        Assert.Equal($"game.log is {kind}, not a log file; it is left alone", problem);
        // The message and FileKind use the same words for the kind, so a change of wording has to
        // be made in both.
        Assert.Equal(kind, FileKind.NotARegularFile(path));
    }

    [Fact]
    public void Two_copies_writing_one_log_keep_every_line_whole()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "shared.log");
        // Shows that opening appends: this line must still be first after both copies have
        // written.
        File.WriteAllText(path, "from an earlier run\n");
        using var first = FileLog.TryOpen(path, out _)!;
        using var second = FileLog.TryOpen(path, out _)!;

        for (var i = 0; i < 100; i++)
        {
            first.Write($"first copy line {i}");
            second.Write($"second copy line {i}");
        }

        var lines = File.ReadAllLines(path);
        // One earlier line and 100 from each copy make 201; a line torn or overwritten by the
        // other copy would upset this count or the two below.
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
            // Each line takes 23 bytes with its line feed, so 60 of them make 1380 and pass the
            // cap of 1000.
            for (var i = 0; i < 60; i++)
            {
                log.Write($"line {i:D3} of a long run");
            }
        }

        Assert.True(new FileInfo(path).Length <= 1000);
        Assert.True(new FileInfo(FileLog.OldFilePath(path)).Length <= 1000);
        Assert.Equal("line 059 of a long run", File.ReadAllLines(path)[^1]);
        var kept = File.ReadAllLines(FileLog.OldFilePath(path)).Concat(File.ReadAllLines(path)).ToList();
        // The numbers are padded to three digits, so ordinal order is the order of writing. Old
        // file first and current file second must therefore already be sorted.
        Assert.Equal(kept.OrderBy(l => l, StringComparer.Ordinal), kept);

        // A file already past the cap when a run starts is moved aside before the run writes.
        File.WriteAllText(path, new string('x', 1200));
        using (var log = FileLog.TryOpen(path, out _, capBytes: 1000)!)
        {
            log.Write("new run");
        }
        Assert.Equal(["new run"], File.ReadAllLines(path));
        // The oversized file is moved whole and takes the place of the earlier old file, hence
        // exactly 1200 bytes.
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

        // The log's own line end is a bare line feed on every platform, and it stays unescaped
        // while one inside the text becomes \n.
        Assert.Equal(written + "\n", File.ReadAllText(path));
    }

    private static void Arrange(string kind, string path)
    {
        switch (kind)
        {
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a device":
                // A link to an existing device gives the path a device's nature without the rights
                // needed to create one.
                File.CreateSymbolicLink(path, "/dev/null");
                break;
            default:
                // Makes the FIFO with the system's own tool; checking its exit code keeps a failed
                // setup from passing for a result of the log.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
        }
    }
}
