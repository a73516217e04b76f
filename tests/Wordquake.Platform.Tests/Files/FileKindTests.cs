using Wordquake.Platform.Files;

namespace Wordquake.Platform.Tests.Files;

public sealed class FileKindTests
{
    [Theory]
    [InlineData("/dev/null", "a device")]
    [InlineData("regular", null)]
    public void An_open_file_is_told_apart_by_what_it_is(string path, string? kind)
    {
        if (!OperatingSystem.IsLinux())
        {
            return; // only a folder is told apart elsewhere, and a folder does not open as a file
        }
        using var folder = new TempFolder();
        using var handle = File.OpenHandle(path == "regular" ? folder.File("settings.db") : path, FileMode.OpenOrCreate, FileAccess.Read);

        Assert.Equal(kind, FileKind.NotARegularFile(handle));
    }
}
