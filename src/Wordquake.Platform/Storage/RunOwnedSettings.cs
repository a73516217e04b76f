namespace Wordquake.Platform.Storage;

/// <summary>
/// The settings as one run of the game sees them: the store's, except that a run-owned key reads as this run
/// first read it or last wrote it, so another copy of the game on the same data folder, writing the same key,
/// never changes what this run reads back. A write refused by the store leaves the run's value as it was.
/// </summary>
public sealed class RunOwnedSettings(ISettingsStore store) : ISettings
{
    private readonly Dictionary<string, float> _own = new(StringComparer.Ordinal);

    // The store's own reading of a key, which gives a key never written its start (FloatSetting.Unset).
    private readonly ISettings _saved = store;

    public int Get(IntSetting key) => store.GetInt(key.Name);

    public string Get(StringSetting key) => store.GetString(key.Name);

    public float Get(FloatSetting key)
    {
        if (!key.RunOwned)
        {
            return _saved.Get(key);
        }
        if (!_own.TryGetValue(key.Name, out var value))
        {
            value = _saved.Get(key);
            _own[key.Name] = value;
        }
        return value;
    }

    public void Get(ReadOnlySpan<FloatSetting> keys, Span<float> values)
    {
        store.GetFloats(keys, values);
        for (var i = 0; i < keys.Length; i++)
        {
            if (!keys[i].RunOwned)
            {
                continue;
            }
            if (_own.TryGetValue(keys[i].Name, out var own))
            {
                values[i] = own;
            }
            else
            {
                _own[keys[i].Name] = values[i];
            }
        }
    }

    public void Set(IntSetting key, int value) => store.SetInt(key.Name, value);

    public void Set(StringSetting key, string value) => store.SetString(key.Name, value);

    public void Set(FloatSetting key, float value)
    {
        store.SetFloat(key.Name, value);
        Keep(key, value);
    }

    public void Set(ReadOnlySpan<(FloatSetting Key, float Value)> values)
    {
        store.SetFloats(values);
        foreach (var (key, value) in values)
        {
            Keep(key, value);
        }
    }

    public void Raise(FloatSetting key, float value)
    {
        store.RaiseFloat(key.Name, value);
        // What a raise leaves is the store's to say.
        _own.Remove(key.Name);
    }

    private void Keep(FloatSetting key, float value)
    {
        if (key.RunOwned)
        {
            _own[key.Name] = value;
        }
    }
}
