namespace Wordquake.Platform.Storage;

/// <summary>
/// The key of a setting saved as a 32-bit float; it reads as <paramref name="Unset"/> (0 unless given) until it
/// is first written, for a value whose natural start is not 0, such as a volume. A key that is
/// <paramref name="RunOwned"/> reads, for the rest of a run, as the run first read it or last wrote it itself:
/// another copy of the game on the same data folder may write it meanwhile, and this run keeps its own.
/// </summary>
public sealed record FloatSetting(string Name, float Unset = 0f, bool RunOwned = false);
