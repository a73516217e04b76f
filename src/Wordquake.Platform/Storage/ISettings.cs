namespace Wordquake.Platform.Storage;

/// <summary>
/// The settings as game code sees them: a value is read and written only through its key, and the key's type
/// fixes the value's, so a setting cannot be asked for as another type. A key never written reads as 0 or "".
/// </summary>
public interface ISettings
{
    int Get(IntSetting key);
    float Get(FloatSetting key);
    string Get(StringSetting key);
    void Set(IntSetting key, int value);
    void Set(FloatSetting key, float value);
    void Set(StringSetting key, string value);

    /// <summary>Reads the keys at one moment: no write of another copy of the game falls between two of them.</summary>
    void Get(ReadOnlySpan<FloatSetting> keys, Span<float> values);

    /// <summary>Saves every value in one transaction: a reader, in this copy or another, sees all of them or none.</summary>
    void Set(ReadOnlySpan<(FloatSetting Key, float Value)> values);

    /// <summary>
    /// Saves the larger of the saved value and <paramref name="value"/> in one step, so a higher value that
    /// another copy saved meanwhile stays; a saved value that is no number is replaced, and a NaN replaces no number.
    /// </summary>
    void Raise(FloatSetting key, float value);
}
