using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Desktop.Hosting;

/// <summary>
/// The data folder of a run: the log file, the settings store and the game history in the settings file. A folder that cannot be written still gives
/// a running game: the log goes to the console only and the settings live in memory, and <see cref="Notice"/>
/// says so for the window.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    public const string LogFileName = "wordquake.log";

    private readonly FileLog? _file;

    private DataFolder(string path, ILog log, FileLog? file, ISettingsStore settings, string? notice, IGameHistory? history = null)
    {
        History = history ?? new MemoryGameHistory();
        Path = path;
        Log = log;
        _file = file;
        Settings = settings;
        Notice = notice;
    }

    public string Path { get; }
    public ILog Log { get; }
    public ISettingsStore Settings { get; }
    public IGameHistory History { get; }

    /// <summary>A line for the player when the saved settings are not in use as found; null when all is well.</summary>
    public string? Notice { get; }

    /// <summary>$XDG_DATA_HOME/wordquake, else ~/.local/share/wordquake.</summary>
    public static string DefaultPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return System.IO.Path.Combine(root, "wordquake");
    }

    /// <summary>
    /// Opens the log and the settings; problems go to the console and the log, never as exceptions. The
    /// console shows the lines for the record too only when <paramref name="consoleShowsRecords"/>.
    /// </summary>
    public static DataFolder Open(string path, TextWriter console, bool consoleShowsRecords = false)
    {
        var consoleLog = new TextWriterLog(console, consoleShowsRecords);
        if (!TryCreateFolder(path, out var folderProblem))
        {
            // Neither the log nor the settings can live there: one message says so for both.
            console.WriteLine($"The data folder {path} cannot be used ({folderProblem}): the log goes to the console only and this run's bests will not be kept.");
            return new DataFolder(path, new RepeatCollapsingLog(consoleLog), null, new MemorySettingsStore(), $"Settings cannot be saved in {path}; this run's bests will not be kept.");
        }
        var file = FileLog.TryOpen(System.IO.Path.Combine(path, LogFileName), out var problem);
        if (file is null)
        {
            console.WriteLine($"The log file cannot be written in {path} ({problem}); the log goes to the console only.");
        }
        var log = new RepeatCollapsingLog(file is null ? consoleLog : new CompositeLog(consoleLog, file));
        var opening = SqliteSettingsStore.Open(path, log);
        // The history lives in the settings file, so it is kept only where the settings are.
        var history = opening.Store is SqliteSettingsStore
            ? SqliteGameHistory.Open(System.IO.Path.Combine(path, SqliteSettingsStore.FileName), log)
            : new GameHistoryOpening(new MemoryGameHistory(), null);
        return new DataFolder(path, log, file, opening.Store, opening.Notice ?? history.Notice, history.History);
    }

    public void Dispose()
    {
        (History as IDisposable)?.Dispose();
        (Settings as IDisposable)?.Dispose();
        (Log as IDisposable)?.Dispose();
        _file?.Dispose();
    }

    private static bool TryCreateFolder(string path, out string? problem)
    {
        if (File.Exists(path))
        {
            problem = "it is a file, not a folder";
            return false;
        }
        try
        {
            Directory.CreateDirectory(path);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message.TrimEnd('.');
            return false;
        }
    }
}
