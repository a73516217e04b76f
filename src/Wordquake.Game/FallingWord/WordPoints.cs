namespace Wordquake.Game.FallingWord;

/// <summary>The points of a word of the list, by its number of characters.</summary>
public static class WordPoints
{
    /// <summary>1, 3, 5, 7, 10 and 15 points for two to seven characters; nothing for eight or more.</summary>
    public static float For(int characters) => characters switch
    {
        2 => 1,
        3 => 3,
        4 => 5,
        5 => 7,
        6 => 10,
        7 => 15,
        _ => 0,
    };
}
