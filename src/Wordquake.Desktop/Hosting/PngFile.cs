using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Wordquake.Desktop.Hosting;

/// <summary>
/// Writes 8-bit RGBA pixels as a PNG, compressed as they stream to the file: a picture costs no copy of
/// itself, flipped or encoded, on top of the pixels it is made from.
/// </summary>
internal static class PngFile
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Writes the pixels, whose rows come bottom first as OpenGL reads them, the right way up.</summary>
    public static void WriteBottomUp(string path, int width, int height, ReadOnlySpan<byte> rgba)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // red, green, blue and alpha
        WriteChunk(file, "IHDR", header);
        using (var chunks = new DataChunks(file))
        {
            using var zlib = new ZLibStream(chunks, CompressionLevel.Optimal, leaveOpen: true);
            var stride = width * 4;
            for (var row = height - 1; row >= 0; row--)
            {
                zlib.WriteByte(0); // the row as it is, unfiltered
                zlib.Write(rgba.Slice(row * stride, stride));
            }
        }
        WriteChunk(file, "IEND", []);
    }

    private static void WriteChunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        Span<byte> name = stackalloc byte[4];
        Encoding.ASCII.GetBytes(type, name);
        file.Write(name);
        file.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Of(name, data));
        file.Write(number);
    }

    /// <summary>The compressed stream cut into IDAT chunks of a bounded size as it comes.</summary>
    private sealed class DataChunks(Stream file) : Stream
    {
        private readonly byte[] _buffer = new byte[64 * 1024];
        private int _length;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            while (!buffer.IsEmpty)
            {
                var taken = Math.Min(buffer.Length, _buffer.Length - _length);
                buffer[..taken].CopyTo(_buffer.AsSpan(_length));
                _length += taken;
                buffer = buffer[taken..];
                if (_length == _buffer.Length)
                {
                    Flush();
                }
            }
        }

        public override void Flush()
        {
            if (_length > 0)
            {
                WriteChunk(file, "IDAT", _buffer.AsSpan(0, _length));
                _length = 0;
            }
        }

        protected override void Dispose(bool disposing)
        {
            Flush();
            base.Dispose(disposing);
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
