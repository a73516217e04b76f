/*
 * Opens data folders in the three states a run can meet (unusable, writable and write-protected)
 * and checks the persistence, the notice and the console text that come back. Each test opens its
 * own DataFolder and shares only the temporary root and the captured console. The read-only test
 * depends on its order: save a best, protect the folder, open it again, then lift the protection
 * and look at what was kept.
 */
using Wordquake.Desktop.Hosting;
using Wordquake.Desktop.Tests.Support;
using Wordquake.Platform.Storage;

namespace Wordquake.Desktop.Tests;

/// <summary>The data folder a run is given: whatever it is, the run gets a log and settings, and is told what it got.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly StringWriter _console = new();

    public void Dispose() => _root.Dispose();

    [Theory]
    [InlineData("", "an empty name is no folder")]
    [InlineData("a\0b", "NUL character")]
    public void A_name_that_is_no_folder_gives_memory_settings_and_a_reason_for_the_command_line(string path, string reason)
    {
        using var data = DataFolder.Open(path, _console);

        Assert.Contains(reason, DataFolder.NameProblem(path));
        Assert.Equal(SettingsPersistence.MemoryOnly, data.Persistence);
        Assert.Contains("will not be kept", data.Notice);
        Assert.Contains("the log goes to the console only", _console.ToString());
        // Memory-only settings still take a value and give it back within the same run.
        data.Settings.SetFloat("pbscore", 12f);
        Assert.Equal(12f, data.Settings.GetFloat("pbscore"));
    }

    [Fact]
    public void A_usable_folder_name_has_no_problem()
    {
        Assert.Null(DataFolder.NameProblem(_root.Path));
        Assert.Null(DataFolder.NameProblem("relative/folder"));
    }

    [WriteProtectedFact]
    public void A_read_only_folder_shows_its_saved_bests_and_keeps_the_log_on_the_console()
    {
        using (var first = DataFolder.Open(_root.Path, TextWriter.Null))
        {
            first.Settings.SetFloat("pbscore", 12f);
        }
        // Removes any log the first opening left, so that the protected opening would have to
        // create the file.
        File.Delete(Path.Combine(_root.Path, DataFolder.LogFileName));

        using (WriteProtection.Of(_root.Path))
        using (var data = DataFolder.Open(_root.Path, _console))
        {
            Assert.Equal(SettingsPersistence.ReadOnly, data.Persistence);
            Assert.Equal("The data folder is read-only: your bests are shown; new ones will not be kept.", data.Notice);
            Assert.Equal(12f, data.Settings.GetFloat("pbscore"));
            // The new best of 20 holds for this run only; the opening after the protection is
            // lifted reads 12 again.
            data.Settings.SetFloat("pbscore", 20f);
            Assert.Equal(20f, data.Settings.GetFloat("pbscore"));
            Assert.Contains("The log file cannot be written", _console.ToString());
        }

        using var later = DataFolder.Open(_root.Path, TextWriter.Null);
        Assert.Equal(SettingsPersistence.Saved, later.Persistence);
        Assert.Equal(12f, later.Settings.GetFloat("pbscore"));
    }
}
