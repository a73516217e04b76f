namespace Wordquake.Game.Diagnostics;

/// <summary>Entries of one kind that a check found: how many there are, and the first of them, up to a limit.</summary>
public sealed record Sample<T>(int Count, IReadOnlyList<T> First);
