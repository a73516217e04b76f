using Wordquake.Desktop.Cli;
using Wordquake.Game.Shared;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Desktop.Hosting;

/// <summary>
/// The window's size and full-screen state from one run to the next, in the settings: a run starts in the size
/// the last one closed in and full screen as the player last chose it (saved by the host's controls as it is
/// changed), unless the command line says otherwise. A screenshot run neither reads nor keeps them.
/// </summary>
internal static class WindowMemory
{
    /// <summary>The options with the saved size and full-screen state where the command line gave none.</summary>
    public static RunOptions Recall(RunOptions options, ISettings settings)
    {
        if (options.Screenshot is not null)
        {
            return options;
        }
        var size = !options.WindowGiven && WindowSize.TryParse(settings.Get(SavedKeys.WindowSize), out var saved) ? saved : options.Window;
        var fullscreen = options.FullscreenGiven ? options.Fullscreen : settings.Get(SavedKeys.Fullscreen) == 1;
        return options with { Window = size, Fullscreen = fullscreen };
    }

    /// <summary>Saves the size the window closes in; a store that refuses is noted, and the game still closes.</summary>
    public static void Keep(RunOptions options, ISettings settings, WindowSize windowed, ILog log)
    {
        if (options.Screenshot is not null)
        {
            return;
        }
        try
        {
            settings.Set(SavedKeys.WindowSize, windowed.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            log.Write($"the window's size could not be saved: {e.Message}");
        }
    }
}
