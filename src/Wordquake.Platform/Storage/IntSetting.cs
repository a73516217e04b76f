namespace Wordquake.Platform.Storage;

/// <summary>The key of a setting saved as a 32-bit integer; it reads as 0 until it is first written.</summary>
public sealed record IntSetting(string Name);
