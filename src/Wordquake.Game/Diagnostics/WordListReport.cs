namespace Wordquake.Game.Diagnostics;

/// <summary>What a word list gives the games: its lines, the words filed, and the lines and words to look at.</summary>
/// <param name="Lines">Lines of the text; a line feed at the very end ends the last line rather than starting one.</param>
/// <param name="Filed">Words the game's index files, repeats included.</param>
/// <param name="Skipped">Lines not filed, with why.</param>
/// <param name="Repeated">Words filed more than once, in the order of the line that first files them.</param>
/// <param name="Untypable">Filed words with a character other than the letters a to z, which no player can type.</param>
/// <param name="Problem">Why the games cannot use the list, as their index says; null when they can.</param>
public sealed record WordListReport(
    int Lines,
    int Filed,
    Sample<ListLine> Skipped,
    Sample<RepeatedWord> Repeated,
    Sample<ListLine> Untypable,
    string? Problem)
{
    public bool Usable => Problem is null;
}
