namespace Wordquake.Game.Diagnostics;

/// <summary>A line of a word list that the check names: its number from 1, its text and what is wrong with it.</summary>
public sealed record ListLine(int Number, string Text, string Why);
