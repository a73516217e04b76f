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
    /// <exception cref="TextResourceException">The file cannot be read, is not whole gzip data, or unpacks to more than <see cref="MaxBytes"/>.</exception>
    public byte[] Unpack()
    {
        var packed = AssetFile.ReadAll(Name, Path, MaxBytes);
        try
        {
            using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var unpacked = new MemoryStream();
            var buffer = new byte[64 * 1024];
            int got;
            while ((got = gzip.Read(buffer)) > 0)
            {
                if (unpacked.Length + got > MaxBytes)
                {
                    throw new TextResourceException(Name, Path, $"it unpacks to more than {MaxBytes / (1024 * 1024)} MB");
                }
                unpacked.Write(buffer, 0, got);
            }
            // A file cut short unpacks without an error: the size its last four bytes give must match.
            if (packed.Length < 4 || BinaryPrimitives.ReadUInt32LittleEndian(packed.AsSpan(^4)) != (uint)unpacked.Length)
            {
                throw new InvalidDataException("the unpacked size differs from the size the file gives");
            }
            return unpacked.ToArray();
        }
        catch (InvalidDataException e)
        {
            throw new TextResourceException(Name, Path, "it is damaged (not whole gzip data)", e);
        }
    }
}
