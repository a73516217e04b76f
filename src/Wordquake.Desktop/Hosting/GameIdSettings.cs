using Wordquake.Platform.Storage;

namespace Wordquake.Desktop.Hosting;

/// <summary>
/// The game's view of the settings: the saved store, except that the advert game identifier reads as the one
/// this run resolved (a command-line identifier is used without being saved).
/// </summary>
internal sealed class GameIdSettings(ISettingsStore store, string gameId) : ISettingsStore
{
    public int GetInt(string key) => store.GetInt(key);

    public float GetFloat(string key) => store.GetFloat(key);

    public string GetString(string key) => key == AdvertGameId.SettingKey ? gameId : store.GetString(key);

    public bool Contains(string key) => key == AdvertGameId.SettingKey || store.Contains(key);

    public void SetInt(string key, int value) => store.SetInt(key, value);

    public void SetFloat(string key, float value) => store.SetFloat(key, value);

    public void SetString(string key, string value) => store.SetString(key, value);

    public void GetFloats(ReadOnlySpan<FloatSetting> keys, Span<float> values) => store.GetFloats(keys, values);

    public void SetFloats(ReadOnlySpan<(FloatSetting Key, float Value)> values) => store.SetFloats(values);

    public void RaiseFloat(string key, float value) => store.RaiseFloat(key, value);

    public IReadOnlyList<SettingEntry> List() => store.List();

    public void Reset() => store.Reset();
}
