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
}
