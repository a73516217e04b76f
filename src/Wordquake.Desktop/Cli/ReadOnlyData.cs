using Microsoft.Data.Sqlite;
using Wordquake.Platform.Storage;

namespace Wordquake.Desktop.Cli;

/// <summary>
/// The commands' one way to read the settings file of a data folder as it lies: a missing file reads as an empty
/// store, and one that cannot be opened is reported and left as it is, ending the command with exit code 1.
/// Nothing is created, moved or changed.
/// </summary>
internal static class ReadOnlyData
{
    /// <param name="dataDir">The data folder whose settings file is read.</param>
    /// <param name="error">Where the failure line goes.</param>
    /// <param name="named">The store as the failure line names it, given the file's path.</param>
    /// <param name="empty">The store a missing file reads as.</param>
    /// <param name="open">Opens the file's store read-only.</param>
    /// <param name="action">The command's read; its exit code is the command's.</param>
    public static int Read<T>(string dataDir, TextWriter error, Func<string, string> named, Func<T> empty, Func<string, T> open, Func<T, int> action)
    {
        var path = Path.Combine(dataDir, SqliteSettingsStore.FileName);
        if (!File.Exists(path))
        {
            return action(empty());
        }
        T store;
        try
        {
            store = open(path);
        }
        catch (Exception e) when (e is InvalidDataException or SqliteException)
        {
            error.WriteEscapedLine($"{named(path)} cannot be read ({e.Message.TrimEnd('.')}); it is left as it is.");
            return WordquakeCommand.Failure;
        }
        try
        {
            return action(store);
        }
        finally
        {
            (store as IDisposable)?.Dispose();
        }
    }
}
