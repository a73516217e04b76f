namespace Wordquake.Platform.Storage;

/// <summary>The key of a setting saved as a 32-bit float; it reads as 0 until it is first written.</summary>
public sealed record FloatSetting(string Name);
