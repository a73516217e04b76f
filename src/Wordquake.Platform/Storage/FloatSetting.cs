namespace Wordquake.Platform.Storage;

/// <summary>
/// The key of a setting saved as a 32-bit float; it reads as <paramref name="Unset"/> (0 unless given) until it
/// is first written, for a value whose natural start is not 0, such as a volume.
/// </summary>
public sealed record FloatSetting(string Name, float Unset = 0f);
