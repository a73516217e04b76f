namespace Wordquake.Game.Diagnostics;

/// <summary>A word filed more than once, with the numbers of every line that files it.</summary>
public sealed record RepeatedWord(string Word, IReadOnlyList<int> Lines);
