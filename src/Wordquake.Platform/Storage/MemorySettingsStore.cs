namespace Wordquake.Platform.Storage;

/// <summary>Settings kept in memory only: for tests and for a run whose data folder cannot be written.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly SortedDictionary<string, SettingEntry> _entries = new(StringComparer.Ordinal);

    public int GetInt(string key) => _entries.TryGetValue(key, out var e) && e.Type == SettingType.Int ? int.Parse(e.Value, System.Globalization.CultureInfo.InvariantCulture) : 0;

    public float GetFloat(string key) => _entries.TryGetValue(key, out var e) && e.Type == SettingType.Float ? float.Parse(e.Value, System.Globalization.CultureInfo.InvariantCulture) : 0f;

    public string GetString(string key) => _entries.TryGetValue(key, out var e) && e.Type == SettingType.String ? e.Value : "";

    public void SetInt(string key, int value) => _entries[key] = new SettingEntry(key, SettingType.Int, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => _entries[key] = new SettingEntry(key, SettingType.Float, value.ToString("R", System.Globalization.CultureInfo.InvariantCulture));

    public void SetString(string key, string value) => _entries[key] = new SettingEntry(key, SettingType.String, value);

    public IReadOnlyList<SettingEntry> List() => [.. _entries.Values];

    public void Reset() => _entries.Clear();
}
