/*
 * Holds settings in a dictionary by key, each with the type it was last written as. Reads convert
 * through SettingValue, so asking for another type gives a converted value, not an error. The
 * batch calls loop over the single-key ones.
 */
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

    public void GetFloats(ReadOnlySpan<FloatSetting> keys, Span<float> values)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            // Goes through ISettings rather than GetFloat, so a key never written reads as its
            // Unset start. A values span shorter than keys throws.
            values[i] = ((ISettings)this).Get(keys[i]);
        }
    }

    public void SetFloats(ReadOnlySpan<(FloatSetting Key, float Value)> values)
    {
        foreach (var (key, value) in values)
        {
            SetFloat(key.Name, value);
        }
    }

    public void RaiseFloat(string key, float value)
    {
        // Keeps only a saved number that the new value does not exceed: saved 5 stays against 3, 5
        // or NaN, and 7 replaces it. A missing key, a string or a saved NaN is overwritten by
        // whatever comes.
        var keeps = _values.TryGetValue(key, out var saved)
            && saved.Type is SettingType.Int or SettingType.Float
            && !float.IsNaN(saved.AsFloat())
            && !(value > saved.AsFloat());
        if (!keeps)
        {
            SetFloat(key, value);
        }
    }

    /// <summary>
    /// Builds a new list, so later writes do not change one already handed out.
    /// </summary>
    public IReadOnlyList<SettingEntry> List() =>
        _values.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => pair.Value.ToEntry(pair.Key)).ToList();

    public void Reset() => _values.Clear();
}
