namespace Wordquake.Game.Diagnostics;

/// <summary>What a word list gives the games: its lines, the words filed, and the lines and words to look at.</summary>
/// <param name="Lines">Lines of the text; a line feed at the very end ends the last line rather than starting one.</param>
/// <param name="Filed">Words the game's index files, repeats included.</param>
/// <param name="Skipped">Lines not filed, with why.</param>
/// <param name="Repeated">Words filed more than once.</param>
/// <param name="Untypable">Filed words with a character other than the letters a to z, which no player can type.</param>
/// <param name="OtherSkips">Lines the game's reader leaves out for a reason the check does not name; 0 when it names them all.</param>
public sealed record WordListReport(
    int Lines,
    int Filed,
    IReadOnlyList<ListLine> Skipped,
    IReadOnlyList<RepeatedWord> Repeated,
    IReadOnlyList<ListLine> Untypable,
    int OtherSkips)
{
    /// <summary>A list that files no word leaves the word games nothing to accept.</summary>
    public bool Usable => Filed > 0;
}
