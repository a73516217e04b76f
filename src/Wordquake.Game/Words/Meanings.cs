using Wordquake.Game.Shared;
using Wordquake.Platform.Assets;
using Wordquake.Platform.Core;
using Wordquake.Platform.Logging;

namespace Wordquake.Game.Words;

/// <summary>
/// The meanings of the list's words, from the meanings asset. Nothing of the asset is read until the first
/// look-up, and then only off the main thread, so neither the start nor a frame waits for it: the whole asset
/// is checked once a run, and each word looked up is read from the asset on its own and kept. The asset is
/// never held in memory: only the meanings of the words asked for are. An asset that is missing or damaged
/// is logged once, on the caller's thread, and every word then has no meaning known; the game goes on.
/// </summary>
public sealed class Meanings(PackedResource asset, ILog log)
{
    private readonly Lock _lock = new();
    private readonly Dictionary<string, Task<WordMeaning>> _lookUps = [];
    private Task<string?>? _checking;
    private bool _logged;

    /// <summary>The run's one reader of the game's meanings asset, made by the first scene that asks; reading nothing yet.</summary>
    public static Meanings Of(Engine engine) =>
        engine.Assets.Shared(engine.Assets.Packed(AssetFiles.Meanings), "meanings", asset => new Meanings(asset, engine.Log));

    /// <summary>Starts checking the asset, off the main thread, when it has not been started; waits for nothing.</summary>
    public void StartReading() => Checking();

    /// <summary>
    /// The meaning of <paramref name="word"/> once it has been read; false, without waiting, while it is still
    /// being read (the first call for a word starts that).
    /// </summary>
    public bool TryFind(string word, out WordMeaning meaning)
    {
        var lookUp = LookUp(word);
        if (!lookUp.IsCompleted)
        {
            meaning = new WordMeaning(word, []);
            return false;
        }
        meaning = Logged(lookUp.Result);
        return true;
    }

    /// <summary>The meaning of <paramref name="word"/>, waiting for it to be read if it has not been.</summary>
    public WordMeaning Find(string word) => Logged(LookUp(word).GetAwaiter().GetResult());

    private Task<string?> Checking()
    {
        lock (_lock)
        {
            return _checking ??= Task.Run(() => MeaningTable.Check(asset));
        }
    }

    private Task<WordMeaning> LookUp(string word)
    {
        lock (_lock)
        {
            if (!_lookUps.TryGetValue(word, out var lookUp))
            {
                var checking = Checking();
                lookUp = Task.Run(async () => await checking is null ? MeaningTable.Find(asset, word) : new WordMeaning(word, []));
                _lookUps.Add(word, lookUp);
            }
            return lookUp;
        }
    }

    /// <summary>The meaning, once the check it waited for has logged its problem, when it has one.</summary>
    private WordMeaning Logged(WordMeaning meaning)
    {
        lock (_lock)
        {
            if (!_logged && _checking!.Result is { } problem)
            {
                log.Write(problem);
            }
            _logged = true;
        }
        return meaning;
    }
}
