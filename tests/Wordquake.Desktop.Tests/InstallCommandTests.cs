/*
 * Checks which folder install accepts as the source of the program, and how the install and
 * uninstall commands report that they cannot go on. The first test calls InstallSource.Of directly
 * on folders it lays out itself; the second runs the built wordquake.dll as a child process and
 * reads its exit code and error output.
 */
using System.Diagnostics;
using Wordquake.Desktop.Installing;
using Wordquake.Desktop.Tests.Support;

namespace Wordquake.Desktop.Tests;

/// <summary>Install and uninstall from the command line, and where install takes the program from.</summary>
public sealed class InstallCommandTests
{
    [Fact]
    public void A_build_in_the_source_folder_publishes_its_project_and_the_installed_copy_or_any_other_program_is_refused()
    {
        using var source = new TempFolder();
        var project = source.File("Wordquake.Desktop");
        var build = Directory.CreateDirectory(Path.Combine(project, "bin", "Debug", "net10.0")).FullName;
        File.WriteAllText(Path.Combine(project, InstallSource.ProjectFile), "<Project />");

        var layout = new InstallLayout(source.File("share"));

        Assert.Contains(Path.Combine(project, InstallSource.ProjectFile), InstallSource.Of(build, layout).Description);
        // The tests' own build lies in a project folder too, but not the game's.
        var neither = Assert.Throws<InstallException>(() => InstallSource.Of(AppContext.BaseDirectory, layout));
        Assert.Contains("neither a build in the source folder nor a self-contained copy", neither.Message);
        // Nothing in this test creates the app folder or puts a program there, so the refusal has
        // to come from comparing the path with the layout.
        var installed = Assert.Throws<InstallException>(() => InstallSource.Of(layout.AppFolder, layout));
        Assert.Contains("this is the installed copy", installed.Message);
    }

    [Theory]
    [InlineData("uninstall", "The uninstall command stopped: Wordquake is not installed in")]
    [InlineData("install", "The install command stopped: this program")]
    public async Task A_command_that_cannot_go_on_says_why_in_one_line_and_leaves_the_data_area_empty(string command, string line)
    {
        using var dataHome = new TempFolder();
        var start = new ProcessStartInfo("dotnet") { ArgumentList = { Path.Combine(AppContext.BaseDirectory, "wordquake.dll"), command } };
        // The child takes its data area from this variable, so the command looks for an install in
        // an empty folder instead of the developer's own, and the last assertion can see anything
        // it wrote.
        start.Environment["XDG_DATA_HOME"] = dataHome.Path;

        var run = await ChildRun.Of(start);

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith(line, run.Error);
        Assert.Single(run.Error.TrimEnd().Split('\n'));
        Assert.Empty(Directory.EnumerateFileSystemEntries(dataHome.Path));
    }
}
