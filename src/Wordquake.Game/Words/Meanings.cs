using Wordquake.Game.Shared;
using Wordquake.Platform.Assets;
using Wordquake.Platform.Core;
using Wordquake.Platform.Logging;

namespace Wordquake.Game.Words;

/// <summary>
/// The meanings of the list's words, from the meanings asset. Nothing of the asset is read until the first
/// look-up, which starts reading it on a background task, so neither the start nor a frame waits for it. An
/// asset that is missing or damaged is logged once, on the caller's thread, and every word then has no
/// meaning known; the game goes on.
/// </summary>
public sealed class Meanings(PackedResource asset, ILog log)
{
    private Task<MeaningTable>? _reading;
    private bool _checked;

    /// <summary>The run's one reader of the game's meanings asset, made by the first scene that asks; reading nothing yet.</summary>
    public static Meanings Of(Engine engine) =>
        engine.Assets.Shared(engine.Assets.Packed(AssetFiles.Meanings), "meanings", asset => new Meanings(asset, engine.Log));

    /// <summary>Starts reading the asset, off the main thread, when it has not been started; waits for nothing.</summary>
    public void StartReading() => Reading();

    /// <summary>
    /// The meaning of <paramref name="word"/> once the asset has been read; false, without waiting, while it is
    /// still being read (the first call starts that).
    /// </summary>
    public bool TryFind(string word, out WordMeaning meaning)
    {
        var reading = Reading();
        if (!reading.IsCompleted)
        {
            meaning = new WordMeaning(word, []);
            return false;
        }
        meaning = Checked(reading.Result).Find(word);
        return true;
    }

    /// <summary>The meaning of <paramref name="word"/>, waiting for the asset to be read if it has not been.</summary>
    public WordMeaning Find(string word) => Checked(Reading().GetAwaiter().GetResult()).Find(word);

    private Task<MeaningTable> Reading() => _reading ??= Task.Run(() => MeaningTable.Read(asset));

    private MeaningTable Checked(MeaningTable table)
    {
        if (!_checked)
        {
            _checked = true;
            if (table.Problem is { } problem)
            {
                log.Write(problem);
            }
        }
        return table;
    }
}
