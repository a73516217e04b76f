namespace Wordquake.Game.WordMaker;

/// <summary>The fixed points of each letter in Word Maker: rare letters are worth more.</summary>
public static class LetterPoints
{
    // A to Z in order.
    private static ReadOnlySpan<byte> Points => [1, 3, 3, 2, 1, 4, 2, 4, 1, 8, 5, 1, 3, 1, 1, 3, 10, 1, 1, 1, 1, 4, 4, 8, 4, 10];

    /// <summary>The points of a capital letter A to Z.</summary>
    public static int Of(char capital) => Points[capital - 'A'];

    /// <summary>What a word of letters a to z, in either case, scores: the sum of its letters' points.</summary>
    public static int OfWord(string word) => word.Sum(letter => Of(char.ToUpperInvariant(letter)));
}
