using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Wordquake.Desktop.Hosting;

/// <summary>
/// A PNG of 8-bit RGBA pixels written a row at a time, top row first, compressed as the rows stream to the
/// file: a picture costs no copy of itself, whole or encoded, on top of the row in hand. The file is complete
/// once <see cref="Finish"/> has written its end, after the last row.
/// </summary>
internal sealed class PngFile : IDisposable
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly FileStream _file;
    private readonly DataChunks _chunks;
    private readonly ZLibStream _zlib;
    private readonly int _stride;
    private int _rowsLeft;

    public PngFile(string path, int width, int height)
    {
        _stride = width * 4;
        _rowsLeft = height;
        _file = new FileStream(path, FileMode.Create, FileAccess.Write);
        _file.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // red, green, blue and alpha
        WriteChunk(_file, "IHDR", header);
        _chunks = new DataChunks(_file);
        _zlib = new ZLibStream(_chunks, CompressionLevel.Optimal, leaveOpen: true);
    }

    /// <summary>The next row down, its width's pixels.</summary>
    public void WriteRow(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != _stride || _rowsLeft == 0)
        {
            throw new ArgumentException($"a row of {rgba.Length} bytes where {(_rowsLeft == 0 ? "no row" : $"{_stride} bytes")} can come", nameof(rgba));
        }
        _rowsLeft--;
        _zlib.WriteByte(0); // the row as it is, unfiltered
        _zlib.Write(rgba);
    }

    /// <summary>Ends the pixel data and the file, after the last row.</summary>
    public void Finish()
    {
        if (_rowsLeft != 0)
        {
            throw new InvalidOperationException($"{_rowsLeft} rows of the picture are missing");
        }
        _zlib.Dispose();
        _chunks.Dispose();
        WriteChunk(_file, "IEND", []);
        _file.Flush();
    }

    public void Dispose()
    {
        _zlib.Dispose();
        _file.Dispose();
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
