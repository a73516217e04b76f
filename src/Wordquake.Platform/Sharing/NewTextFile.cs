using System.Text;

namespace Wordquake.Platform.Sharing;

/// <summary>Saves a text as a new file, never over one that is there: a taken name gets a number.</summary>
public static class NewTextFile
{
    public const int MaxNumber = 999;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Writes <paramref name="text"/> to "<paramref name="name"/>.txt" in <paramref name="folder"/>, or to
    /// "<paramref name="name"/> (2).txt" and so on when that is taken, and returns the path. The name is claimed
    /// by creating the file, so a second copy of the game saving at the same moment takes the next one.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be written, or every name up to <see cref="MaxNumber"/> is taken.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static string Save(string folder, string name, string text)
    {
        for (var number = 1; number <= MaxNumber; number++)
        {
            var path = Path.Combine(folder, number == 1 ? name + ".txt" : $"{name} ({number}).txt");
            FileStream stream;
            try
            {
                stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(path) || Directory.Exists(path))
            {
                continue;
            }
            Write(stream, path, text);
            return path;
        }
        throw new IOException($"every name from \"{name}.txt\" to \"{name} ({MaxNumber}).txt\" is taken in {folder}");
    }

    /// <summary>A file that cannot be written whole is not left behind half written.</summary>
    private static void Write(FileStream stream, string path, string text)
    {
        try
        {
            using (stream)
            {
                stream.Write(Utf8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
        }
        catch
        {
            File.Delete(path);
            throw;
        }
    }
}
