using System.Buffers.Binary;

namespace Wordquake.Platform.Assets;

/// <summary>
/// A gzip-packed asset file, unpacked as it is read: the file is opened as a text resource's is (a regular file
/// of at most <see cref="MaxBytes"/>), and what it unpacks to is held to the same cap, so a damaged or hostile
/// file can neither block the reader nor fill the memory. The file is one gzip member, as gzip writes it.
/// </summary>
public sealed class PackedResource(string name, string path)
{
    public const int MaxBytes = TextResource.MaxBytes;

    public string Name { get; } = name;
    public string Path { get; } = path;

    /// <summary>Why a file that opened cannot be unpacked, fit for a reader's message.</summary>
    public static string Damaged { get; } = $"it is not whole gzip data of at most {MaxBytes / (1024 * 1024)} MB unpacked";

    /// <summary>
    /// The unpacked bytes, as a stream that reads and unpacks the file a piece at a time: no more of it is in
    /// memory at once than the piece in hand. The caller closes it.
    /// </summary>
    /// <exception cref="TextResourceException">
    /// The file cannot be opened; or, from a read, it cannot be read or is not whole gzip data of at most
    /// <see cref="MaxBytes"/> unpacked.
    /// </exception>
    public Stream OpenUnpacked()
    {
        var handle = AssetFile.Open(Name, Path, MaxBytes);
        try
        {
            // gzip ends with the unpacked size (modulo 4 GB): the unpacked stream must come to exactly that, so a
            // file cut short, which unpacks without an error, is caught by the size not matching. A damaged
            // file's last bytes are as likely to give a huge size as a wrong one: both are one fault here.
            var length = RandomAccess.GetLength(handle);
            Span<byte> end = stackalloc byte[4];
            var size = length >= 4 && RandomAccess.Read(handle, end, length - 4) == 4 ? BinaryPrimitives.ReadUInt32LittleEndian(end) : 0;
            if (size > MaxBytes)
            {
                throw new TextResourceException(Name, Path, Damaged);
            }
            return new UnpackedStream(this, handle, size);
        }
        catch (Exception e)
        {
            handle.Dispose();
            if (AssetFile.Unreadable(e))
            {
                throw new TextResourceException(Name, Path, AssetFile.CannotBeRead, e);
            }
            throw;
        }
    }
}
