using System.Text;

namespace Wordquake.Platform.Logging;

/// <summary>
/// Appends lines to a file, each in one write, so a crash keeps what came before it and two running copies
/// interleave whole lines. Past <see cref="DefaultCapBytes"/> the file is moved to "NAME.1" (replacing the
/// older one) and a new one is begun, so the log never fills the disk.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const long DefaultCapBytes = 4L * 1024 * 1024;

    private readonly string _path;
    private readonly long _capBytes;
    private AppendOnlyFile _file;
    private long _size;
    private bool _failed;

    private FileLog(string path, long capBytes, AppendOnlyFile file, long size)
    {
        _path = path;
        _capBytes = capBytes;
        _file = file;
        _size = size;
    }

    public static string OldFilePath(string path) => path + ".1";

    /// <summary>Opens the file for appending, or answers null with the reason when it cannot be written.</summary>
    public static FileLog? TryOpen(string path, out string? problem, long capBytes = DefaultCapBytes)
    {
        try
        {
            if (SizeOf(path) >= capBytes)
            {
                File.Move(path, OldFilePath(path), overwrite: true);
            }
            problem = null;
            return new FileLog(path, capBytes, AppendOnlyFile.Open(path), SizeOf(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Writes the line with its control characters escaped; once the file fails (a full disk) it is left alone,
    /// since the fault guard itself logs through here and must not throw. The console still gets every line.
    /// </summary>
    public void Write(string line)
    {
        if (_failed)
        {
            return;
        }
        var bytes = Encoding.UTF8.GetBytes(LogText.Escape(line) + "\n");
        try
        {
            if (_size + bytes.Length > _capBytes)
            {
                Rotate();
            }
            _file.Write(bytes);
            _size += bytes.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
        }
    }

    public void Dispose() => _file.Dispose();

    /// <summary>Another running copy may have begun a new, still small file already; then this one joins it.</summary>
    private void Rotate()
    {
        _file.Dispose();
        if (SizeOf(_path) >= _capBytes / 2)
        {
            File.Move(_path, OldFilePath(_path), overwrite: true);
        }
        _file = AppendOnlyFile.Open(_path);
        _size = SizeOf(_path);
    }

    private static long SizeOf(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;
}
