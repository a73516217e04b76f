using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Wordquake.Platform.Files;

namespace Wordquake.Platform.Logging;

/// <summary>
/// A file every write of which lands at its current end, even while another process appends to it too.
/// .NET's FileMode.Append only seeks to the end once, at open, so two running copies would write over each
/// other's lines; on Linux the file is opened with O_APPEND instead, which makes each write an atomic append.
/// Only a regular file is written: a FIFO would block the open until a reader came, and a device or a folder is
/// no log. The path is asked about first, so a device is never opened at all; on Linux the open does not block
/// and the open file is asked again, which closes the window in which another program could swap a FIFO in.
/// Elsewhere only a folder is told apart, and a FIFO swapped in after the check could still block the open.
/// </summary>
internal sealed partial class AppendOnlyFile : IDisposable
{
    private const int WriteOnly = 0x1;
    private const int Create = 0x40;
    private const int Append = 0x400;
    private const int NonBlocking = 0x800; // no effect on a regular file; a FIFO without a reader fails at once
    private const int NoControllingTerminal = 0x100;
    private const int CloseOnExec = 0x80000;
    private const int OwnerReadWriteOthersRead = 0x1A4; // 0644
    private const int NoReader = 6; // ENXIO: a FIFO opened for writing without blocking, and no one reads it

    private readonly SafeFileHandle _handle;

    private AppendOnlyFile(SafeFileHandle handle) => _handle = handle;

    /// <summary>
    /// Opens or creates the file for appending; throws IOException or UnauthorizedAccessException, and an
    /// IOException saying so for a path that names no regular file, which is left as it is.
    /// </summary>
    public static AppendOnlyFile Open(string path)
    {
        RefuseUnlessRegular(path, FileKind.NotARegularFile(path));
        if (!OperatingSystem.IsLinux())
        {
            // Elsewhere each write goes to the end as this process sees it: whole lines, though not atomic across copies.
            return new AppendOnlyFile(File.OpenHandle(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        }
        var fd = open(path, WriteOnly | Create | Append | NonBlocking | NoControllingTerminal | CloseOnExec, OwnerReadWriteOthersRead);
        if (fd < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error == NoReader)
            {
                RefuseUnlessRegular(path, "a FIFO"); // swapped in after the check above
            }
            var message = $"{Marshal.GetPInvokeErrorMessage(error)}: {path}";
            throw error is 1 or 13 ? new UnauthorizedAccessException(message) : new IOException(message);
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (FileKind.NotARegularFile(handle) is { } kind)
        {
            handle.Dispose();
            RefuseUnlessRegular(path, kind);
        }
        return new AppendOnlyFile(handle);
    }

    /// <summary>Appends the bytes in as few writes as the system allows; throws IOException when it refuses.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        if (!OperatingSystem.IsLinux())
        {
            RandomAccess.Write(_handle, bytes, RandomAccess.GetLength(_handle));
            return;
        }
        while (bytes.Length > 0)
        {
            var written = write(_handle, bytes, bytes.Length);
            if (written < 0)
            {
                var error = Marshal.GetLastPInvokeError();
                if (error == 4)
                {
                    continue; // interrupted by a signal before anything was written
                }
                throw new IOException(Marshal.GetPInvokeErrorMessage(error));
            }
            bytes = bytes[(int)written..];
        }
    }

    public void Dispose()
    {
        _handle.Dispose();
    }

    private static void RefuseUnlessRegular(string path, string? kind)
    {
        if (kind is not null)
        {
            throw new IOException($"{Path.GetFileName(path)} is {kind}, not a log file; it is left alone");
        }
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", SetLastError = true)]
    private static partial nint write(SafeFileHandle fd, ReadOnlySpan<byte> buffer, nint count);
}
