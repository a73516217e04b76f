using System.Text;

namespace Wordquake.Desktop.Tests.Support;

/// <summary>A console stream on a full disk, like standard output sent to /dev/full: every write fails.</summary>
internal sealed class FullDiskWriter : TextWriter
{
    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value) => throw new IOException("No space left on device");
}
