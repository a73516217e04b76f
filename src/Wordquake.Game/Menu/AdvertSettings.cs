using Wordquake.Game.Shared;
using Wordquake.Platform.Storage;

namespace Wordquake.Game.Menu;

/// <summary>The advert service's configuration: the game identifier, a setting with one default.</summary>
public static class AdvertSettings
{
    public const string DefaultGameId = "1234567";

    /// <summary>The saved identifier when it is seven digits, else the default.</summary>
    public static string GameId(ISettings settings)
    {
        var saved = settings.Get(SavedKeys.GameId);
        return IsGameId(saved) ? saved : DefaultGameId;
    }

    public static bool IsGameId(string text) => text.Length == 7 && text.All(char.IsAsciiDigit);
}
