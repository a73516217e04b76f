namespace Wordquake.Game.Words;

/// <summary>
/// The lines of a stream of bytes, one at a time, without their line feeds, through one buffer: a line longer
/// than the buffer is handed over cut into buffer-sized pieces, each counted as a line, which no line of a
/// reader that checks its lines' fields survives.
/// </summary>
internal sealed class StreamLines(Stream stream) : IDisposable
{
    private const byte LineFeed = (byte)'\n';

    private readonly byte[] _buffer = new byte[64 * 1024];
    private int _start;
    private int _end;
    private bool _ended;

    /// <summary>The number of the line <see cref="Next"/> last gave, from 1.</summary>
    public int Number { get; private set; }

    /// <summary>The next line, valid until the next call; false after the last.</summary>
    public bool Next(out ReadOnlySpan<byte> line)
    {
        while (true)
        {
            var feed = _buffer.AsSpan(_start, _end - _start).IndexOf(LineFeed);
            if (feed >= 0 || (_ended && _end > _start) || (_start == 0 && _end == _buffer.Length))
            {
                var length = feed >= 0 ? feed : _end - _start;
                line = _buffer.AsSpan(_start, length);
                _start += feed >= 0 ? length + 1 : length;
                Number++;
                return true;
            }
            if (_ended)
            {
                line = default;
                return false;
            }
            Refill();
        }
    }

    public void Dispose() => stream.Dispose();

    private void Refill()
    {
        _buffer.AsSpan(_start, _end - _start).CopyTo(_buffer);
        _end -= _start;
        _start = 0;
        var got = stream.Read(_buffer, _end, _buffer.Length - _end);
        _ended = got == 0;
        _end += got;
    }
}
