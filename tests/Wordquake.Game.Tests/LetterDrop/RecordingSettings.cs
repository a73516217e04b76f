/*
 * Passes each settings call on to an in-memory store and logs float writes on the way, so a test
 * can count repeated saves that the store alone would simply overwrite.
 */
using Wordquake.Platform.Storage;

namespace Wordquake.Game.Tests.LetterDrop;

/// <summary>An in-memory settings store that also keeps every float written, in order.</summary>
public sealed class RecordingSettings : ISettingsStore
{
    private readonly MemorySettingsStore _store = new();

    /// <summary>
    /// Grows by one for each SetFloat call, even when the value is unchanged; int and string writes
    /// are not listed.
    /// </summary>
    public List<(string Key, float Value)> FloatWrites { get; } = [];

    public int GetInt(string key) => _store.GetInt(key);
    public float GetFloat(string key) => _store.GetFloat(key);
    public string GetString(string key) => _store.GetString(key);
    public void SetInt(string key, int value) => _store.SetInt(key, value);
    public void SetString(string key, string value) => _store.SetString(key, value);
    public IReadOnlyList<SettingEntry> List() => _store.List();
    public void Reset() => _store.Reset();

    public void SetFloat(string key, float value)
    {
        FloatWrites.Add((key, value));
        _store.SetFloat(key, value);
    }
}
