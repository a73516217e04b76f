namespace Wordquake.Platform.Storage;

/// <summary>
/// Lasting key/value settings: integers, floats and strings by key. A key never written reads as 0 or "".
/// Every write is durable when the call returns.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key);
    float GetFloat(string key);
    string GetString(string key);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);

    /// <summary>Every stored entry, ordered by key, for the settings command.</summary>
    IReadOnlyList<SettingEntry> List();

    /// <summary>Deletes every entry (the player's "reset the bests").</summary>
    void Reset();
}
