/*
 * Settles which advert game identifier a run uses, and logs a saved one that is malformed; the
 * rule for a valid one comes from AdvertSettings.
 */
using Wordquake.Game.Menu;
using Wordquake.Game.Shared;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Desktop.Hosting;

/// <summary>The advert game identifier of a run: from the command line, else the settings, else the default.</summary>
internal static class AdvertGameId
{
    public const string Default = AdvertSettings.DefaultGameId;
    public static readonly string SettingKey = SavedKeys.GameId.Name;

    public static bool IsValid(string id) => AdvertSettings.IsGameId(id);

    public static string Resolve(string? fromCommandLine, ISettingsStore settings, ILog log)
    {
        if (fromCommandLine is not null)
        {
            return fromCommandLine;
        }
        var saved = settings.GetString(SettingKey);
        // This branch only logs; the value returned is chosen by AdvertSettings.GameId below. An
        // empty saved value counts as not set and gets no line.
        if (saved.Length > 0 && !IsValid(saved))
        {
            log.Write($"settings: {SettingKey} \"{saved}\" is not seven digits; using {Default}");
        }
        return AdvertSettings.GameId(settings);
    }
}
