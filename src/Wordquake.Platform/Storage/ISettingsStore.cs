namespace Wordquake.Platform.Storage;

/// <summary>
/// Lasting key/value settings: integers, floats and strings by key. A key never written reads as 0 or "".
/// Every write is durable when the call returns; a read or write the file refuses (a full disk) throws
/// <see cref="SettingsStoreException"/>, and the store stays usable. The keyed reads and writes of <see cref="ISettings"/> go
/// through the ones by name here, so every store and every wrapper of one answers both alike; listing and
/// deleting are for the settings command, which the game reaches only as <see cref="ISettings"/>.
/// </summary>
public interface ISettingsStore : ISettings
{
    int GetInt(string key);
    float GetFloat(string key);
    string GetString(string key);

    /// <summary>Whether the key has been written since the last <see cref="Reset"/>.</summary>
    bool Contains(string key);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void GetFloats(ReadOnlySpan<FloatSetting> keys, Span<float> values);
    void SetFloats(ReadOnlySpan<(FloatSetting Key, float Value)> values);
    void RaiseFloat(string key, float value);

    /// <summary>Every stored entry, ordered by key, for the settings command.</summary>
    IReadOnlyList<SettingEntry> List();

    /// <summary>Deletes every entry (the player's "reset the bests").</summary>
    void Reset();

    int ISettings.Get(IntSetting key) => GetInt(key.Name);

    // Only a key that starts elsewhere than 0 costs the second look.
    float ISettings.Get(FloatSetting key) => key.Unset == 0f || Contains(key.Name) ? GetFloat(key.Name) : key.Unset;

    string ISettings.Get(StringSetting key) => GetString(key.Name);

    void ISettings.Set(IntSetting key, int value) => SetInt(key.Name, value);

    void ISettings.Set(FloatSetting key, float value) => SetFloat(key.Name, value);

    void ISettings.Set(StringSetting key, string value) => SetString(key.Name, value);

    void ISettings.Get(ReadOnlySpan<FloatSetting> keys, Span<float> values) => GetFloats(keys, values);

    void ISettings.Set(ReadOnlySpan<(FloatSetting Key, float Value)> values) => SetFloats(values);

    void ISettings.Raise(FloatSetting key, float value) => RaiseFloat(key.Name, value);
}
