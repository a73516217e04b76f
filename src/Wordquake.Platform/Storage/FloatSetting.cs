namespace Wordquake.Platform.Storage;

/// <summary>
/// The key of a setting saved as a 32-bit float; it reads as 0 until it is first written. A key that is
/// <paramref name="RunOwned"/> reads, for the rest of a run, as the run first read it or last wrote it itself:
/// another copy of the game on the same data folder may write it meanwhile, and this run keeps its own.
/// </summary>
public sealed record FloatSetting(string Name, bool RunOwned = false);
