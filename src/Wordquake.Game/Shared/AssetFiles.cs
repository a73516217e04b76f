namespace Wordquake.Game.Shared;

/// <summary>The game's files in <c>Assets/</c> that code names: the scenes load them, the desktop checks them at start-up.</summary>
public static class AssetFiles
{
    public const string WordList = "words.txt";

    /// <summary>The words of the list the game never shows unasked (see <c>Words/UnshownWords</c>).</summary>
    public const string UnshownWords = "words-unshown.txt";

    /// <summary>Up to three senses of each word of the list, packed (see <c>Words/Meanings</c>).</summary>
    public const string Meanings = "meanings.txt.gz";
}
