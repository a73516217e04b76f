using System.IO.Compression;
using Microsoft.Win32.SafeHandles;

namespace Wordquake.Platform.Assets;

/// <summary>
/// A packed asset's bytes as they unpack, read only forwards. It ends where the file says its unpacked size
/// ends, and a file that unpacks to more or less than that, or does not unpack at all, throws the asset's
/// <see cref="TextResourceException"/> from the read that finds it out.
/// </summary>
internal sealed class UnpackedStream(PackedResource asset, SafeFileHandle handle, uint size) : Stream
{
    private readonly GZipStream _gzip = new(new FileStream(handle, FileAccess.Read, bufferSize: 16 * 1024), CompressionMode.Decompress);
    private long _read;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => size;
    public override long Position { get => _read; set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        try
        {
            var left = size - _read;
            var got = _gzip.Read(left == 0 ? buffer[..Math.Min(1, buffer.Length)] : buffer[..(int)Math.Min(buffer.Length, left)]);
            if (left == 0 ? got != 0 : got == 0 && buffer.Length > 0)
            {
                throw new InvalidDataException("the unpacked size differs from the size the file gives");
            }
            _read += got;
            return got;
        }
        catch (InvalidDataException e)
        {
            throw new TextResourceException(asset.Name, asset.Path, PackedResource.Damaged, e);
        }
        catch (Exception e) when (AssetFile.Unreadable(e))
        {
            throw new TextResourceException(asset.Name, asset.Path, AssetFile.CannotBeRead, e);
        }
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _gzip.Dispose();
        }
        base.Dispose(disposing);
    }
}
