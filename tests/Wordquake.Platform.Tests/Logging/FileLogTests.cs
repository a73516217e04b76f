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
}
