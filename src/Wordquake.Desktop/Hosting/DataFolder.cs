using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Desktop.Hosting;

/// <summary>
/// The data folder of a run: the log file, the settings store and the game history in the settings file. A folder or a file that cannot be used still
/// gives a running game: the log goes to the console only, the settings are read but not kept, or live in
/// memory, and <see cref="Notice"/> says so for the window.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    public const string LogFileName = "wordquake.log";

    private readonly FileLog? _file;
    private StoreDamageCheck? _check;

    private DataFolder(string path, ILog log, FileLog? file, SettingsStoreOpening opening)
    {
        // The history lives in the settings file, so it is kept only where the settings are saved.
        var history = opening.Persistence == SettingsPersistence.Saved
            ? SqliteGameHistory.Open(System.IO.Path.Combine(path, SqliteSettingsStore.FileName), log)
            : new GameHistoryOpening(new MemoryGameHistory(), null);
        History = history.History;
        Path = path;
        Log = log;
        _file = file;
        Settings = opening.Store;
        Persistence = opening.Persistence;
        Notice = opening.Notice ?? history.Notice;
    }

    public string Path { get; }
    public ILog Log { get; }
    public ISettingsStore Settings { get; }
    public IGameHistory History { get; }

    /// <summary>Whether the settings are saved, read but not saved, or kept in memory only.</summary>
    public SettingsPersistence Persistence { get; }

    /// <summary>A line for the player when the saved settings are not in use as found; null when all is well.</summary>
    public string? Notice { get; }

    /// <summary>$XDG_DATA_HOME/wordquake, else ~/.local/share/wordquake.</summary>
    public static string DefaultPath() => System.IO.Path.Combine(UserDataHome(), "wordquake");

    /// <summary>The user's data area, where programs keep their own folders and launchers: $XDG_DATA_HOME, else ~/.local/share.</summary>
    public static string UserDataHome()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return string.IsNullOrEmpty(xdg)
            ? System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
    }

    /// <summary>Why <paramref name="path"/> names no folder at all, for a check of the command line; null when it may.</summary>
    public static string? NameProblem(string path) =>
        path == "" ? "an empty name is no folder"
        : path.Contains('\0') ? "a folder's name cannot hold a NUL character"
        : null;

    /// <summary>
    /// Opens the log and the settings; problems go to the console and the log, never as exceptions. The
    /// console shows the lines for the record too only when <paramref name="consoleShowsRecords"/>.
    /// </summary>
    public static DataFolder Open(string path, TextWriter console, bool consoleShowsRecords = false)
    {
        var consoleLog = new TextWriterLog(console, consoleShowsRecords);
        if ((NameProblem(path) ?? FolderProblem(path)) is { } folderProblem)
        {
            // Neither the log nor the settings can live there: one message says so for both.
            console.WriteLine($"The data folder \"{path}\" cannot be used ({folderProblem}): the log goes to the console only and this run's bests will not be kept.");
            return new DataFolder(path, new RepeatCollapsingLog(consoleLog), null, SqliteSettingsStore.Open(path, new TextWriterLog(TextWriter.Null)));
        }
        var file = FileLog.TryOpen(System.IO.Path.Combine(path, LogFileName), out var problem);
        if (file is null)
        {
            console.WriteLine($"The log file cannot be written in {path} ({problem}); the log goes to the console only.");
        }
        var log = new RepeatCollapsingLog(file is null ? consoleLog : new CompositeLog(consoleLog, file));
        return new DataFolder(path, log, file, SqliteSettingsStore.Open(path, log));
    }

    /// <summary>
    /// Checks the whole settings file on a worker, for a run of the game (a command that only reads has no time for
    /// it): the start checks only what does not grow with the history. Damage found is dealt with at the next start.
    /// </summary>
    public void CheckInBackground()
    {
        if (Persistence == SettingsPersistence.Saved)
        {
            _check ??= StoreDamageCheck.Start(System.IO.Path.Combine(Path, SqliteSettingsStore.FileName));
        }
    }

    public void Dispose()
    {
        _check?.Dispose();
        (History as IDisposable)?.Dispose();
        (Settings as IDisposable)?.Dispose();
        (Log as IDisposable)?.Dispose();
        _file?.Dispose();
    }

    private static string? FolderProblem(string path)
    {
        if (File.Exists(path))
        {
            return "it is a file, not a folder";
        }
        try
        {
            Directory.CreateDirectory(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message.TrimEnd('.');
        }
    }
}
