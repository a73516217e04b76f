using Wordquake.Platform.Storage;

namespace Wordquake.Game.Tests.Support;

/// <summary>
/// A memory store that records every write in order, with what <see cref="Observe"/> returned at the moment
/// of the write (for instance a label's text), so a test can tell what was shown before a value was saved;
/// the floats written are kept with their values too. While <see cref="Refusing"/> is set, every write is
/// recorded and then refused with the exception a full disk gives.
/// </summary>
public sealed class RecordingSettings : ISettingsStore
{
    private readonly MemorySettingsStore _inner = new();

    public List<(string Key, string Observed)> Writes { get; } = [];

    public List<(string Key, float Value)> FloatWrites { get; } = [];

    public Func<string>? Observe { get; set; }

    public const string Refusal = "database or disk is full";

    public bool Refusing { get; set; }

    public int GetInt(string key) => _inner.GetInt(key);

    public float GetFloat(string key) => _inner.GetFloat(key);

    public string GetString(string key) => _inner.GetString(key);

    public bool Contains(string key) => _inner.Contains(key);

    public void SetInt(string key, int value)
    {
        Record(key);
        _inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Record(key);
        FloatWrites.Add((key, value));
        _inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Record(key);
        _inner.SetString(key, value);
    }

    public void GetFloats(ReadOnlySpan<FloatSetting> keys, Span<float> values) => _inner.GetFloats(keys, values);

    // Recorded key by key, as the single writes are; the inner store writes them together.
    public void SetFloats(ReadOnlySpan<(FloatSetting Key, float Value)> values)
    {
        foreach (var (key, value) in values)
        {
            Record(key.Name);
            FloatWrites.Add((key.Name, value));
        }
        _inner.SetFloats(values);
    }

    public void RaiseFloat(string key, float value)
    {
        Record(key);
        FloatWrites.Add((key, value));
        _inner.RaiseFloat(key, value);
    }

    public IReadOnlyList<SettingEntry> List() => _inner.List();

    public void Reset() => _inner.Reset();

    /// <summary>Sets a value before the scene starts, without recording it as a write of the game.</summary>
    public RecordingSettings With(FloatSetting key, float value)
    {
        _inner.SetFloat(key.Name, value);
        return this;
    }

    public RecordingSettings With(IntSetting key, int value)
    {
        _inner.SetInt(key.Name, value);
        return this;
    }

    public RecordingSettings With(StringSetting key, string value)
    {
        _inner.SetString(key.Name, value);
        return this;
    }

    private void Record(string key)
    {
        Writes.Add((key, Observe?.Invoke() ?? ""));
        if (Refusing)
        {
            throw new IOException(Refusal);
        }
    }
}
