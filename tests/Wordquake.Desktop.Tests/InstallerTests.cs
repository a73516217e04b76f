/*
 * Runs Installer against a temporary home and compares the folder tree before and after. The
 * constructor gives each test its own home, with the layout rooted at .local/share inside it, and
 * FakePublisher supplies the files a real publish would. Tests usually install, disturb something,
 * then install or uninstall again, and use Tree to show what changed. Tree compares names and not
 * contents, so tests that care about a file's text read it separately.
 */
using System.Runtime.Versioning;
using Wordquake.Desktop.Installing;
using Wordquake.Desktop.Tests.Support;

namespace Wordquake.Desktop.Tests;

/// <summary>
/// Install and uninstall under an empty home, with a stand-in publish: what exists after each, down to every
/// file and folder, and what neither touches.
/// </summary>
// Install writes a freedesktop.org launcher and keeps the program's execute bit: a system of Unix file modes.
[UnsupportedOSPlatform("windows")]
public sealed class InstallerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no install carries over from
    /// one case to the next.
    /// </summary>
    private readonly TempFolder _home = new();
    private readonly InstallLayout _layout;
    private readonly Installer _installer;

    public InstallerTests()
    {
        _layout = new InstallLayout(Path.Combine(_home.Path, ".local", "share"));
        _installer = new Installer(_layout, TextWriter.Null);
    }

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// Kept in ordinal order, because Tree sorts that way and the comparison is by position: the
    /// dot of .install-manifest comes before the capital of Assets, which comes before the small
    /// letters of runtimes. A new entry has to go in at its ordinal place.
    /// </summary>
    private static readonly string[] Installed =
    [
        ".local/", ".local/share/", ".local/share/applications/", ".local/share/applications/wordquake.desktop",
        ".local/share/wordquake/", ".local/share/wordquake/app/", ".local/share/wordquake/app/.install-manifest",
        ".local/share/wordquake/app/Assets/", ".local/share/wordquake/app/Assets/icons/",
        ".local/share/wordquake/app/Assets/icons/wordquake-256.png", ".local/share/wordquake/app/runtimes/",
        ".local/share/wordquake/app/runtimes/libexample.so", ".local/share/wordquake/app/wordquake",
    ];

    [Fact]
    public void Install_puts_the_program_and_its_launcher_in_place_and_uninstall_leaves_the_home_as_it_was()
    {
        var files = _installer.Install(new FakePublisher());

        Assert.Equal(Installed, Tree());
        Assert.Equal(FakePublisher.Files.Length + 1, files);
        Assert.True(File.GetUnixFileMode(_layout.Executable).HasFlag(UnixFileMode.UserExecute), "the installed program cannot be started");
        // The fake publish fills the icon with the text of InstallLayout.IconFile, so reading it
        // back shows that the right file arrived at the path the launcher names.
        Assert.Equal(InstallLayout.IconFile, File.ReadAllText(_layout.Icon));
        var entry = File.ReadAllLines(_layout.DesktopEntry);
        Assert.Contains($"Exec={_layout.Executable}", entry);
        Assert.Contains($"Icon={_layout.Icon}", entry);

        var removal = _installer.Uninstall();

        Assert.Empty(Tree());
        // Eight is the number of entries in Installed that end in a slash. It includes .local and
        // .local/share, since the home started empty and they must go too.
        Assert.Equal((files, 8), (removal.Files, removal.Folders));
        Assert.Empty(removal.Kept);
    }

    [Fact]
    public void Uninstall_leaves_the_settings_the_log_and_what_the_user_added_with_the_folders_that_hold_them()
    {
        _installer.Install(new FakePublisher());
        string[] others = [".local/share/wordquake/settings.db", ".local/share/wordquake/wordquake.log", ".local/share/applications/other.desktop", ".local/share/wordquake/app/notes.txt"];
        foreach (var file in others)
        {
            File.WriteAllText(Path.Combine(_home.Path, file), "the user's");
        }

        var removal = _installer.Uninstall();

        // Of the eight installed folders these five still hold something, directly or further
        // down, and must stay. Assets, Assets/icons and runtimes hold nothing of the user's and
        // must go.
        string[] holding = [".local/", ".local/share/", ".local/share/applications/", ".local/share/wordquake/", ".local/share/wordquake/app/"];
        Assert.Equal(holding.Concat(others).Order(StringComparer.Ordinal), Tree());
        // Kept gives full paths without a trailing slash, so the expected names are converted
        // first. Both sides are sorted because the order in which folders are reported is not part
        // of the check.
        Assert.Equal(holding.Select(folder => Path.Combine(_home.Path, folder.TrimEnd('/'))).Order(StringComparer.Ordinal), removal.Kept.Order(StringComparer.Ordinal));
        Assert.All(others, file => Assert.Equal("the user's", File.ReadAllText(Path.Combine(_home.Path, file))));
    }

    [Fact]
    public void Installing_again_replaces_the_earlier_copy_and_its_list()
    {
        // The extra file is in the first build but not in the second. It would show up in the tree
        // below if the second install merely copied over the first.
        _installer.Install(new FakePublisher("left-from-before.dll"));

        _installer.Install(new FakePublisher());

        Assert.Equal(Installed, Tree());
        _installer.Uninstall();
        // An empty home shows that the new manifest covers the whole second install; a file
        // missing from it would be left behind here.
        Assert.Empty(Tree());
    }

    /// <summary>
    /// Each row is a file that already stands where install wants to write, and part of the
    /// expected refusal: a program folder without a manifest, and a launcher entry with foreign
    /// text.
    /// </summary>
    public static TheoryData<string, string> Foreign => new()
    {
        { ".local/share/wordquake/app/readme.txt", "was not made by install" },
        { ".local/share/applications/wordquake.desktop", "was not written by install" },
    };

    [Theory]
    [MemberData(nameof(Foreign))]
    public void Install_writes_over_nothing_it_did_not_write_and_does_not_publish(string existing, string reason)
    {
        var path = Path.Combine(_home.Path, existing);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "someone else's");
        var before = Tree();
        var publisher = new FakePublisher();

        var refused = Assert.Throws<InstallException>(() => _installer.Install(publisher));

        Assert.Contains(reason, refused.Message);
        // Zero publishes means that the check for foreign files runs before the publish, so a
        // refusal comes before any build work.
        Assert.Equal(0, publisher.Publishes);
        Assert.Equal(before, Tree());
        Assert.Equal("someone else's", File.ReadAllText(path));
    }

    [Theory]
    [InlineData(true, "the publish broke off")]
    [InlineData(false, "the published build has no wordquake")]
    public void A_publish_that_fails_leaves_the_earlier_install_as_it_was(bool breaksOff, string reason)
    {
        // The two ways to fail differ in where they are noticed: one publisher throws part of the
        // way through, the other returns normally but without the program, which Installer has to
        // find out for itself.
        var publisher = breaksOff ? new FakePublisher { FailsHalfWay = true } : new FakePublisher { LeavesOutProgram = true };
        // The extra earlier.dll marks the first install. If the failed one had replaced it, even
        // with a full set of files, the tree would no longer match.
        _installer.Install(new FakePublisher("earlier.dll"));
        var before = Tree();

        var failed = Assert.Throws<InstallException>(() => _installer.Install(publisher));

        Assert.Contains(reason, failed.Message);
        Assert.Equal(before, Tree());
    }

    [Fact]
    public void A_copy_that_cannot_finish_takes_back_what_it_wrote()
    {
        // A file where the applications folder belongs: the launcher entry, written last, cannot be.
        var applications = Path.GetDirectoryName(_layout.DesktopEntry)!;
        Directory.CreateDirectory(Path.GetDirectoryName(applications)!);
        File.WriteAllText(applications, "not a folder");
        var before = Tree();

        // ThrowsAny also accepts classes derived from IOException, so the test does not depend on
        // which one the file system call raises.
        Assert.ThrowsAny<IOException>(() => _installer.Install(new FakePublisher()));

        Assert.Equal(before, Tree());
    }

    [Fact]
    public void Uninstall_without_an_install_removes_nothing_and_says_why()
    {
        var nothing = Assert.Throws<InstallException>(_installer.Uninstall);
        Assert.Contains("not installed", nothing.Message);

        // A program folder without a manifest is a different case from no folder at all: the files
        // in it cannot be shown to come from install, so uninstall must leave them.
        Directory.CreateDirectory(_layout.AppFolder);
        File.WriteAllText(Path.Combine(_layout.AppFolder, "wordquake"), "someone else's");
        var foreign = Assert.Throws<InstallException>(_installer.Uninstall);
        Assert.Contains("was not made by install", foreign.Message);
        Assert.True(File.Exists(Path.Combine(_layout.AppFolder, "wordquake")));
    }

    [Fact]
    public void A_list_that_names_what_install_never_writes_removes_nothing()
    {
        _installer.Install(new FakePublisher());
        var settings = Path.Combine(Path.GetDirectoryName(_layout.AppFolder)!, "settings.db");
        File.WriteAllText(settings, "the user's");
        // Adds a line in the manifest's own form that points beside the app folder, at a file that
        // install does not write.
        File.AppendAllText(_layout.Manifest, $"file {settings}\n");
        var before = Tree();

        var refused = Assert.Throws<InstallException>(_installer.Uninstall);

        Assert.Contains(settings, refused.Message);
        // The tree still holds the whole install, not just the settings: one bad line makes
        // uninstall refuse before it deletes the valid entries.
        Assert.Equal(before, Tree());
    }

    [Fact]
    public void A_link_put_in_the_program_folder_since_is_not_followed()
    {
        _installer.Install(new FakePublisher());
        var elsewhere = Path.Combine(_home.Path, "elsewhere");
        var icons = Path.GetDirectoryName(_layout.Icon)!;
        Directory.CreateDirectory(elsewhere);
        File.WriteAllText(Path.Combine(elsewhere, Path.GetFileName(_layout.Icon)), "the user's");
        // The real icons folder gives way to a link of the same name, and the folder it leads to
        // holds a file named like the icon. The icon path in the manifest now leads to the user's
        // file, which a plain delete by path would remove.
        Directory.Delete(icons, recursive: true);
        Directory.CreateSymbolicLink(icons, elsewhere);

        _installer.Uninstall();

        Assert.Equal("the user's", File.ReadAllText(Path.Combine(elsewhere, Path.GetFileName(_layout.Icon))));
        // The link must not stop the uninstall either: the rest of the program still goes.
        Assert.False(File.Exists(_layout.Executable));
    }

    /// <summary>Every file and folder under the home, relative to it, a folder with a trailing slash.</summary>
    private List<string> Tree() =>
        [.. Directory.EnumerateFileSystemEntries(_home.Path, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(_home.Path, path) + (Directory.Exists(path) ? "/" : ""))
            .Order(StringComparer.Ordinal)];
}
