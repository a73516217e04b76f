namespace Wordquake.Platform.Storage;

/// <summary>One stored setting as the settings command shows it.</summary>
public sealed record SettingEntry(string Key, SettingType Type, string Value);
