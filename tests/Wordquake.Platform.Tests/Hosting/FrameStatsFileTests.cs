/*
 * Checks the CSV file of frame timings: its number format, its hold on the path and its behaviour
 * when it cannot be opened or written. TryCreate returns null and a problem text on refusal, while
 * a failed Write returns false and leaves the reason in Problem.
 */
using Wordquake.Platform.Hosting;

namespace Wordquake.Platform.Tests.Hosting;

public sealed class FrameStatsFileTests
{
    [Fact]
    public void Each_frame_is_a_csv_line_under_the_header_in_invariant_numbers()
    {
        using var folder = new TempFolder();
        var path = folder.File("frames.csv");
        // German writes a decimal comma, which would split a number into two columns. Leaving the
        // block also closes the file before it is read back.
        using (new CultureScope("de-DE"))
        {
            using var file = FrameStatsFile.TryCreate(path, out var problem)!;
            Assert.Null(problem);
            Assert.True(file.Write(new FrameTiming(1, 20.5, 2.25, 10.125, 8.125, true)));
            Assert.True(file.Write(new FrameTiming(2, 1.0004, 0.0001, 0, 1, false)));
        }

        Assert.Equal(
            [FrameStatsFile.Header, "1,20.500,2.250,10.125,8.125,1", "2,1.000,0.000,0.000,1.000,0"],
            File.ReadAllLines(path));
    }

    [Fact]
    public void A_second_run_cannot_take_the_same_file_and_the_first_keeps_its_lines()
    {
        using var folder = new TempFolder();
        var path = folder.File("frames.csv");
        using var first = FrameStatsFile.TryCreate(path, out _)!;
        first.Write(new FrameTiming(1, 1, 1, 1, 1, true));

        var second = FrameStatsFile.TryCreate(path, out var problem);

        Assert.Null(second);
        Assert.NotNull(problem);
        first.Dispose();
        // The header and the one frame.
        Assert.Equal(2, File.ReadAllLines(path).Length);
    }

    [Fact]
    public void A_file_in_a_missing_folder_is_refused_with_the_reason()
    {
        using var folder = new TempFolder();

        var file = FrameStatsFile.TryCreate(Path.Combine(folder.Path, "none", "frames.csv"), out var problem);

        Assert.Null(file);
        Assert.Contains("none", problem);
    }

    [Fact]
    public void A_write_that_fails_closes_the_file_and_says_why_once()
    {
        // /dev/full is a Linux device that refuses writes for lack of space; where it is missing,
        // nothing is checked.
        if (!File.Exists("/dev/full"))
        {
            return;
        }
        using var file = FrameStatsFile.TryCreate("/dev/full", out _)!;

        // About 150,000 characters in all, enough to overflow a modest buffer, since early writes
        // may succeed before anything reaches the device.
        var results = Enumerable.Range(1, 5000).Select(i => file.Write(new FrameTiming(i, 1, 1, 1, 1, false))).ToList();

        Assert.Contains(false, results);
        Assert.All(results.SkipWhile(r => r), Assert.False);
        Assert.NotNull(file.Problem);
    }
}
