using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Wordquake.Platform.Files;

/// <summary>
/// Tells a regular file from the other things a path can name. .NET reports a FIFO or a device as a plain
/// file, and opening a FIFO blocks until someone writes to it, so a file is asked about before it is opened,
/// or opened without blocking and asked about then. On Linux it uses statx, whose record has the same layout
/// on every processor; elsewhere only a folder is told apart.
/// </summary>
public static partial class FileKind
{
    private const int CurrentFolder = -100; // AT_FDCWD: a relative path is taken from the working folder
    private const int EmptyPath = 0x1000; // AT_EMPTY_PATH: the open file itself
    private const uint TypeOnly = 0x1; // STATX_TYPE
    private const uint InodeNumber = 0x100; // STATX_INO
    private const int InodeOffset = 32;
    private const int DeviceMajorOffset = 136;
    private const int DeviceMinorOffset = 140;
    private const int RecordSize = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int Fifo = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int Folder = 0x4000;
    private const int BlockDevice = 0x6000;
    private const int Regular = 0x8000;
    private const int Socket = 0xC000;

    /// <summary>
    /// "a FIFO", "a folder", "a device", "a socket" or "a special file" when <paramref name="path"/> (a link followed) names one
    /// of them; null for a regular file or nothing at all.
    /// </summary>
    public static string? NotARegularFile(string path)
    {
        if (Directory.Exists(path))
        {
            return "a folder";
        }
        if (!OperatingSystem.IsLinux() || !File.Exists(path))
        {
            return null;
        }
        Span<byte> record = stackalloc byte[RecordSize];
        if (statx(CurrentFolder, path, 0, TypeOnly, record) != 0)
        {
            return null; // gone since the check above: whoever opens it next makes a regular file
        }
        return Described(record);
    }

    /// <summary>The same for a file already open, so nothing can be put in its place between the check and the use.</summary>
    public static string? NotARegularFile(SafeFileHandle handle)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        Span<byte> record = stackalloc byte[RecordSize];
        return statx(handle, "", EmptyPath, TypeOnly, record) == 0 ? Described(record) : null;
    }

    /// <summary>
    /// The device and inode of the file <paramref name="path"/> names (a link followed), which two names of one
    /// file share; null when nothing is there, or off Linux.
    /// </summary>
    public static (uint Major, uint Minor, ulong Inode)? Identity(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        Span<byte> record = stackalloc byte[RecordSize];
        if (statx(CurrentFolder, path, 0, InodeNumber, record) != 0)
        {
            return null;
        }
        return (BitConverter.ToUInt32(record[DeviceMajorOffset..]), BitConverter.ToUInt32(record[DeviceMinorOffset..]), BitConverter.ToUInt64(record[InodeOffset..]));
    }

    private static string? Described(ReadOnlySpan<byte> record) => (BitConverter.ToUInt16(record[ModeOffset..]) & TypeMask) switch
    {
        Regular => null,
        Fifo => "a FIFO",
        Folder => "a folder",
        CharacterDevice or BlockDevice => "a device",
        Socket => "a socket",
        _ => "a special file",
    };

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, Span<byte> record);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(SafeFileHandle folder, string path, int flags, uint mask, Span<byte> record);
}
