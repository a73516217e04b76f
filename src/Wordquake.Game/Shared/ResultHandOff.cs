using Wordquake.Platform.Storage;

namespace Wordquake.Game.Shared;

/// <summary>
/// How a finished game hands its result to the menu: its kind, then its score, in the settings. The menu
/// reads both whenever it starts, so saving the same pair again changes nothing.
/// </summary>
public static class ResultHandOff
{
    public static void Save(ISettings settings, float kind, float score)
    {
        settings.Set(SavedKeys.What, kind);
        settings.Set(SavedKeys.Score, score);
    }
}
