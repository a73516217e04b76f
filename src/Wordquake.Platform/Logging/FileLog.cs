namespace Wordquake.Platform.Logging;

/// <summary>Appends lines to a file, flushed line by line so a crash keeps what came before it.</summary>
public sealed class FileLog : ILog, IDisposable
{
    private readonly StreamWriter _writer;
    private bool _failed;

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

    /// <summary>
    /// Writes the line; once the file fails (a full disk) it is left alone, since the fault guard itself logs
    /// through here and must not throw. The console still gets every line.
    /// </summary>
    public void Write(string line)
    {
        if (_failed)
        {
            return;
        }
        try
        {
            _writer.WriteLine(line);
        }
        catch (IOException)
        {
            _failed = true;
        }
    }

    public void Dispose()
    {
        try
        {
            _writer.Dispose();
        }
        catch (IOException)
        {
            // Closing flushes what a full disk refused; the lines are on the console already.
        }
    }
}
