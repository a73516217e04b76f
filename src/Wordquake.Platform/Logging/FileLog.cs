namespace Wordquake.Platform.Logging;

/// <summary>Appends lines to a file, flushed line by line so a crash keeps what came before it.</summary>
public sealed class FileLog : ILog, IDisposable
{
    private readonly StreamWriter _writer;

    private FileLog(StreamWriter writer) => _writer = writer;

    /// <summary>Opens the file for appending, or answers null with the reason when it cannot be written.</summary>
    public static FileLog? TryOpen(string path, out string? problem)
    {
        try
        {
            var writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            problem = null;
            return new FileLog(writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    public void Write(string line) => _writer.WriteLine(line);

    public void Dispose() => _writer.Dispose();
}
