namespace Wordquake.Platform.Storage;

/// <summary>
/// Selects which field of a SettingValue holds the value.
/// </summary>
public enum SettingType
{
    Int,
    Float,
    String,
}
