using System.Globalization;

namespace Wordquake.Platform.Storage;

/// <summary>
/// A stored value with the type it was written as. Both stores read through it, so a key written as one type
/// and read as another converts the same way in each.
/// </summary>
internal readonly record struct SettingValue(SettingType Type, int IntValue, float FloatValue, string StringValue)
{
    public static SettingValue Of(int value) => new(SettingType.Int, value, 0f, "");

    public static SettingValue Of(float value) => new(SettingType.Float, 0, value, "");

    public static SettingValue Of(string value) => new(SettingType.String, 0, 0f, value);

    // A float read as an int truncates toward zero (saturating; NaN gives 0); a string read as a number is 0.
    public int AsInt() => Type switch
    {
        SettingType.Int => IntValue,
        SettingType.Float => (int)FloatValue,
        _ => 0,
    };

    // An int read as a float converts.
    public float AsFloat() => Type switch
    {
        SettingType.Int => IntValue,
        SettingType.Float => FloatValue,
        _ => 0f,
    };

    // A number read as a string gives its invariant text, the form the settings command lists.
    public string AsString() => Type switch
    {
        SettingType.Int => IntValue.ToString(CultureInfo.InvariantCulture),
        SettingType.Float => FloatValue.ToString("R", CultureInfo.InvariantCulture),
        _ => StringValue,
    };

    public SettingEntry ToEntry(string key) => new(key, Type, AsString());
}
