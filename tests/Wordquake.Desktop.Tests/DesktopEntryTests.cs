/*
 * Builds launcher entries for awkward program paths and checks them in two ways: against the exact
 * Exec line expected, and with the desktop-file-validate tool where it is installed. Both tests
 * draw on the same table of paths, so a path added there is tried by both.
 */
using System.Diagnostics;
using Wordquake.Desktop.Installing;
using Wordquake.Desktop.Tests.Support;

namespace Wordquake.Desktop.Tests;

/// <summary>The launcher entry install writes: the program's path as the Exec line's one argument, whatever the path holds.</summary>
public sealed class DesktopEntryTests
{
    /// <summary>
    /// A space or an apostrophe only calls for quotes. A percent sign is doubled without quotes,
    /// since a single one would start a field code. A dollar sign goes through both steps: $
    /// becomes \$ and then \\$, while a backslash ends up as four.
    /// </summary>
    public static TheoryData<string, string> Paths => new()
    {
        { "/home/ann/.local/share/wordquake/app/wordquake", "/home/ann/.local/share/wordquake/app/wordquake" },
        { "/home/ann b/wordquake", "\"/home/ann b/wordquake\"" },
        // Inside the quotes $ " ` \ take a backslash; the file's own escaping then doubles each backslash.
        { "/home/a$b\"c`d\\e/wordquake", "\"/home/a\\\\$b\\\\\"c\\\\`d\\\\\\\\e/wordquake\"" },
        { "/home/100%/wordquake", "/home/100%%/wordquake" },
        { "/home/o'neil/wordquake", "\"/home/o'neil/wordquake\"" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void The_program_path_is_quoted_and_escaped_as_the_format_asks(string path, string exec)
    {
        var lines = DesktopEntry.Text(path, "/icons/wordquake.png").Split('\n');

        Assert.Contains($"Exec={exec}", lines);
        Assert.Equal("[Desktop Entry]", lines[0]);
        Assert.Contains("Icon=/icons/wordquake.png", lines);
    }

    [ToolFact("desktop-file-validate", "desktop-file-utils")]
    public async Task Every_entry_passes_the_freedesktop_validator()
    {
        using var folder = new TempFolder();
        foreach (var path in Paths.Select(row => (string)row[0]))
        {
            var file = folder.File("wordquake.desktop");
            // The one file is written anew for each path, so the validator sees a single entry at
            // a time.
            File.WriteAllText(file, DesktopEntry.Text(path, Path.Combine(Path.GetDirectoryName(path)!, "icon.png")));

            var check = await ChildRun.Of(new ProcessStartInfo("desktop-file-validate") { ArgumentList = { file } });

            // Output counts as failure even with exit code 0, because the tool can print warnings
            // and hints without failing.
            Assert.True(check.ExitCode == 0 && check.Output.Length == 0, $"{path}:\n{check.Output}{check.Error}");
        }
    }
}
