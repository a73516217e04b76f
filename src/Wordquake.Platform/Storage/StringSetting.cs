namespace Wordquake.Platform.Storage;

/// <summary>The key of a setting saved as a text string; it reads as "" until it is first written.</summary>
public sealed record StringSetting(string Name);
