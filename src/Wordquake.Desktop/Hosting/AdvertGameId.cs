using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Desktop.Hosting;

/// <summary>The advert game identifier: seven digits, from the command line, else the settings, else a default.</summary>
internal static class AdvertGameId
{
    public const string Default = "1234567";
    public const string SettingKey = "gameId";

    public static bool IsValid(string id) => id.Length == 7 && id.All(char.IsAsciiDigit);

    public static string Resolve(string? fromCommandLine, ISettingsStore settings, ILog log)
    {
        if (fromCommandLine is not null)
        {
            return fromCommandLine;
        }
        var saved = settings.GetString(SettingKey);
        if (saved.Length == 0 || IsValid(saved))
        {
            return saved.Length == 0 ? Default : saved;
        }
        log.Write($"settings: {SettingKey} \"{saved}\" is not seven digits; using {Default}");
        return Default;
    }
}
