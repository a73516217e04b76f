namespace Wordquake.Game.Words;

/// <summary>Why a line of a word list files no word.</summary>
public enum LineSkip
{
    /// <summary>Empty, or white space only.</summary>
    Blank,

    /// <summary>One character, after trailing white space is taken off.</summary>
    Short,

    /// <summary>A NUL byte, or bytes that were not valid UTF-8 (U+FFFD).</summary>
    NotText,

    /// <summary>Its first two characters, lower-cased, are not both letters of the alphabet.</summary>
    BadStart,
}
