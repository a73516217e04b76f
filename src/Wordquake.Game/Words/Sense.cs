namespace Wordquake.Game.Words;

/// <summary>
/// One sense of a word: its part of speech ("noun", "preposition"), the base form the word is an inflection of
/// when the sense is that form's ("running" has "run"'s), and the gloss.
/// </summary>
public sealed record Sense(string Part, string? BaseForm, string Gloss)
{
    /// <summary>The sense in a line: "verb, a form of run: move fast by using one's feet".</summary>
    public string Line => BaseForm is null ? $"{Part}: {Gloss}" : $"{Part}, a form of {BaseForm}: {Gloss}";
}
