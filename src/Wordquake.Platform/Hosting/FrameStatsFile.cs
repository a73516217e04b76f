using System.Globalization;

namespace Wordquake.Platform.Hosting;

/// <summary>
/// The frame times as CSV, one line a pass: frame, work, update, draw and present in milliseconds, and
/// whether the canvas was drawn anew. The file is this run's alone: a second run asking for it is refused at
/// the start. A write that fails (a full disk) ends the file, with one line in the log; the game goes on.
/// Once its buffer is in place, a line allocates nothing.
/// </summary>
public sealed class FrameStatsFile : IDisposable
{
    public const string Header = "frame,work_ms,update_ms,draw_ms,present_ms,redrawn";

    private readonly char[] _line = new char[128];
    private StreamWriter? _writer;

    private FrameStatsFile(StreamWriter writer) => _writer = writer;

    /// <summary>Why the last write failed, once one has; the file is closed then.</summary>
    public string? Problem { get; private set; }

    /// <summary>Creates the file (replacing an old one), or says why it cannot be.</summary>
    public static FrameStatsFile? TryCreate(string path, out string? problem)
    {
        try
        {
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
            var writer = new StreamWriter(stream) { NewLine = "\n" };
            writer.WriteLine(Header);
            problem = null;
            return new FrameStatsFile(writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message.TrimEnd('.');
            return null;
        }
    }

    /// <summary>Writes one line; false when the file has failed, now or before.</summary>
    public bool Write(FrameTiming timing)
    {
        if (_writer is null)
        {
            return false;
        }
        var length = 0;
        var ok = Append(timing.Frame, ref length)
            && Append(timing.Work, ref length)
            && Append(timing.Update, ref length)
            && Append(timing.Draw, ref length)
            && Append(timing.Present, ref length)
            && Append(timing.Redrawn ? 1 : 0, ref length);
        if (!ok)
        {
            // A figure too long for a line (none of a real frame's is): that frame's line is left out.
            return true;
        }
        try
        {
            _writer.WriteLine(_line.AsSpan(0, length - 1));
            return true;
        }
        catch (IOException e)
        {
            Problem = e.Message.TrimEnd('.');
            Close();
            return false;
        }
    }

    public void Dispose() => Close();

    private void Close()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (IOException e)
        {
            Problem ??= e.Message.TrimEnd('.');
        }
    }

    private bool Append(int value, ref int length) => Finish(value.TryFormat(_line.AsSpan(length), out var written, default, CultureInfo.InvariantCulture), written, ref length);

    private bool Append(double value, ref int length) => Finish(value.TryFormat(_line.AsSpan(length), out var written, "F3", CultureInfo.InvariantCulture), written, ref length);

    // Each field is followed by a comma; the last one's is cut off when the line is written.
    private bool Finish(bool formatted, int written, ref int length)
    {
        if (!formatted || length + written >= _line.Length)
        {
            return false;
        }
        length += written;
        _line[length++] = ',';
        return true;
    }
}
