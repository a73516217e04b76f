namespace Wordquake.Platform.Storage;

/// <summary>Settings kept only for this run: for tests, and when the settings file cannot be written.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, SettingValue> _values;

    public MemorySettingsStore()
        : this([])
    {
    }

    /// <summary>Starts with the values of a settings file this run cannot write.</summary>
    internal MemorySettingsStore(IEnumerable<KeyValuePair<string, SettingValue>> values) =>
        _values = new Dictionary<string, SettingValue>(values, StringComparer.Ordinal);

    public int GetInt(string key) => _values.TryGetValue(key, out var value) ? value.AsInt() : 0;

    public float GetFloat(string key) => _values.TryGetValue(key, out var value) ? value.AsFloat() : 0f;

    public string GetString(string key) => _values.TryGetValue(key, out var value) ? value.AsString() : "";

    public bool Contains(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value) => _values[key] = SettingValue.Of(value);

    public void SetFloat(string key, float value) => _values[key] = SettingValue.Of(value);

    public void SetString(string key, string value) => _values[key] = SettingValue.Of(value);

    public IReadOnlyList<SettingEntry> List() =>
        _values.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => pair.Value.ToEntry(pair.Key)).ToList();

    public void Reset() => _values.Clear();
}
