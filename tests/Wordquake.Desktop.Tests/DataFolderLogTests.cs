/*
 * Checks that a data folder's log file keeps all lines while the console shows records only when
 * asked to, and that repeated lines are folded in both.
 */
using Wordquake.Desktop.Hosting;

namespace Wordquake.Desktop.Tests;

public sealed class DataFolderLogTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false, new[] { "start", "warning" })]
    [InlineData(true, new[] { "start", "New Key   cat", "{}", "(last line repeated 2 times)", "warning" })]
    public void The_console_shows_the_lines_for_the_user_and_the_file_keeps_the_record_too(bool consoleShowsRecords, string[] console)
    {
        var shown = new StringWriter();
        // Disposed before the checks, so the log is closed when it is read back.
        using (var data = DataFolder.Open(_folder.Path, shown, consoleShowsRecords))
        {
            data.Log.Write("start");
            data.Log.Record("New Key   cat");
            // The three equal records become one line and a count of 2, written before the next
            // different line.
            data.Log.Record("{}");
            data.Log.Record("{}");
            data.Log.Record("{}");
            data.Log.Write("warning");
        }

        Assert.Equal(console, shown.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(
            ["start", "New Key   cat", "{}", "(last line repeated 2 times)", "warning"],
            File.ReadAllLines(_folder.File(DataFolder.LogFileName)));
    }
}
