namespace Wordquake.Game.Shared;

/// <summary>The game's files in <c>Assets/</c> that code names: the scenes load them, the desktop checks them at start-up.</summary>
public static class AssetFiles
{
    public const string WordList = "words.txt";
}
