using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Wordquake.Platform.Assets;

/// <summary>
/// Reads the whole of an asset file, only when it is a regular file and no larger than a cap. On Linux the
/// file is opened without blocking and its type checked on the open file, so a FIFO named like an asset is
/// refused at once instead of waiting for a writer, and a device such as /dev/zero is never read.
/// </summary>
internal static partial class AssetFile
{
    private const int ReadOnly = 0x0;
    private const int NoControllingTerminal = 0x100;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const uint WantType = 0x1;
    private const int StatxModeOffset = 28;
    private const int StatxSize = 256;
    private const int TypeBits = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    public const string NotAFile = "it is not a regular file";
    public const string AFolder = "it is a folder";
    public const string Missing = "it does not exist";
    public const string CannotBeRead = "it cannot be read";

    /// <summary>The file's bytes; a file that is missing, not regular, unreadable or too large throws <see cref="TextResourceException"/>.</summary>
    public static byte[] ReadAll(string name, string path, int maxBytes)
    {
        using var handle = Open(name, path, maxBytes);
        try
        {
            var bytes = new byte[RandomAccess.GetLength(handle)];
            var read = 0;
            while (read < bytes.Length)
            {
                var got = RandomAccess.Read(handle, bytes.AsSpan(read), read);
                if (got == 0)
                {
                    // The file shrank while it was read: what is there is its text.
                    return bytes[..read];
                }
                read += got;
            }
            return bytes;
        }
        catch (Exception e) when (Unreadable(e))
        {
            throw new TextResourceException(name, path, CannotBeRead, e);
        }
    }

    /// <summary>The file opened for reading, under the same rules as <see cref="ReadAll"/>; the caller closes it.</summary>
    public static SafeFileHandle Open(string name, string path, int maxBytes)
    {
        var handle = OperatingSystem.IsLinux() ? OpenOnLinux(name, path) : OpenElsewhere(name, path);
        try
        {
            if (RandomAccess.GetLength(handle) > maxBytes)
            {
                throw new TextResourceException(name, path, $"it is larger than {maxBytes / (1024 * 1024)} MB");
            }
            return handle;
        }
        catch (Exception e)
        {
            handle.Dispose();
            if (Unreadable(e))
            {
                throw new TextResourceException(name, path, CannotBeRead, e);
            }
            throw;
        }
    }

    /// <summary>Whether an exception of reading an open file means it cannot be read.</summary>
    public static bool Unreadable(Exception e) => e is IOException and not TextResourceException or UnauthorizedAccessException or NotSupportedException;

    private static SafeFileHandle OpenOnLinux(string name, string path)
    {
        var fd = open(path, ReadOnly | NonBlocking | NoControllingTerminal | CloseOnExec, 0);
        if (fd < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            var reason = error switch
            {
                2 or 20 => Missing, // ENOENT, ENOTDIR
                1 or 13 => "it cannot be read (no permission)", // EPERM, EACCES
                6 => NotAFile, // ENXIO: a socket
                _ => CannotBeRead,
            };
            throw new TextResourceException(name, path, reason, new IOException(Marshal.GetPInvokeErrorMessage(error)));
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (TypeOf(handle) is { } type && type != RegularType)
        {
            handle.Dispose();
            throw new TextResourceException(name, path, type == DirectoryType ? AFolder : NotAFile);
        }
        return handle;
    }

    // Other systems have no non-blocking open here: a folder is refused, anything else is opened as a file.
    private static SafeFileHandle OpenElsewhere(string name, string path)
    {
        if (Directory.Exists(path))
        {
            throw new TextResourceException(name, path, AFolder);
        }
        try
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new TextResourceException(name, path, Missing, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TextResourceException(name, path, CannotBeRead, e);
        }
    }

    /// <summary>
    /// The file type bits of an open file, from statx, whose layout is the same on every Linux architecture;
    /// null on a system without it, where the read is still bounded by the size the file reports.
    /// </summary>
    private static int? TypeOf(SafeFileHandle handle)
    {
        Span<byte> status = stackalloc byte[StatxSize];
        if (statx(handle, "", EmptyPath, WantType, status) != 0)
        {
            return null;
        }
        return BitConverter.ToUInt16(status[StatxModeOffset..]) & TypeBits;
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(SafeFileHandle dirfd, string path, int flags, uint mask, Span<byte> status);
}
