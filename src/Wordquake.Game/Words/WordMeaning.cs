namespace Wordquake.Game.Words;

/// <summary>What the meanings asset says of a word: its senses, the most used first; none when no meaning is known.</summary>
public sealed record WordMeaning(string Word, IReadOnlyList<Sense> Senses)
{
    public const string Unknown = "no meaning known";

    public bool Known => Senses.Count > 0;
}
