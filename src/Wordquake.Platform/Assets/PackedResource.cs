using System.Buffers.Binary;
using System.IO.Compression;

namespace Wordquake.Platform.Assets;

/// <summary>
/// A gzip-packed asset file, read whole and unpacked: the file is read as a text resource's is (a regular file
/// of at most <see cref="MaxBytes"/>), and what it unpacks to is held to the same cap, so a damaged or hostile
/// file can neither block the reader nor fill the memory. The file is one gzip member, as gzip writes it.
/// </summary>
public sealed class PackedResource(string name, string path)
{
    public const int MaxBytes = TextResource.MaxBytes;

    public string Name { get; } = name;
    public string Path { get; } = path;

    /// <summary>The unpacked bytes of the file.</summary>
    /// <exception cref="TextResourceException">The file cannot be read, or is not whole gzip data of at most <see cref="MaxBytes"/> unpacked.</exception>
    public byte[] Unpack()
    {
        var packed = AssetFile.ReadAll(Name, Path, MaxBytes);
        // gzip ends with the unpacked size (modulo 4 GB): the bytes are unpacked straight into an array of that
        // size, and a file cut short, which unpacks without an error, is caught by the size not matching.
        // A damaged file's last bytes are as likely to give a huge size as a wrong one: both are one fault here.
        var damaged = $"it is not whole gzip data of at most {MaxBytes / (1024 * 1024)} MB unpacked";
        var size = packed.Length < 4 ? 0 : BinaryPrimitives.ReadUInt32LittleEndian(packed.AsSpan(^4));
        if (size > MaxBytes)
        {
            throw new TextResourceException(Name, Path, damaged);
        }
        try
        {
            using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
            var unpacked = new byte[size];
            if (gzip.ReadAtLeast(unpacked, unpacked.Length, throwOnEndOfStream: false) != unpacked.Length || gzip.ReadByte() >= 0)
            {
                throw new InvalidDataException("the unpacked size differs from the size the file gives");
            }
            return unpacked;
        }
        catch (InvalidDataException e)
        {
            throw new TextResourceException(Name, Path, damaged, e);
        }
    }
}
