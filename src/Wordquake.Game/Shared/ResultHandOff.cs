using Wordquake.Platform.Storage;

namespace Wordquake.Game.Shared;

/// <summary>
/// How a finished game hands its result to the menu: its kind and its score, saved together in one
/// transaction and read together, so no copy of the game on the same data folder ever sees one game's kind
/// with another's score. Both keys are run-owned: each copy's menu applies the result its own game handed
/// off, or, before its first game, the one saved when it read them first. Saving the same pair again changes
/// nothing.
/// </summary>
public static class ResultHandOff
{
    public static void Save(ISettings settings, float kind, float score) =>
        settings.Set([(SavedKeys.What, kind), (SavedKeys.Score, score)]);

    public static (float Kind, float Score) Read(ISettings settings)
    {
        Span<float> values = stackalloc float[2];
        settings.Get([SavedKeys.What, SavedKeys.Score], values);
        return (values[0], values[1]);
    }
}
