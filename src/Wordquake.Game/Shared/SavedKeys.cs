namespace Wordquake.Game.Shared;

/// <summary>The settings-store keys through which results and counters outlive a scene.</summary>
public static class SavedKeys
{
    /// <summary>Integer: game starts since the last advert, 0 to 3.</summary>
    public const string SeeAds = "seeAds";

    /// <summary>Float: kind of the last finished game (see <see cref="GameKinds"/>).</summary>
    public const string What = "what";

    /// <summary>Float: score of the last finished game, saved right after <see cref="What"/>.</summary>
    public const string Score = "score";

    /// <summary>Float: the Letter Drop personal best.</summary>
    public const string PbScore = "pbscore";

    /// <summary>Float: the Word Maker personal best, shared with the falling-word game.</summary>
    public const string PbWord = "pbword";

    /// <summary>String: read when Word Maker starts; no part of the game writes it.</summary>
    public const string LongWord = "longword";

    /// <summary>String: the advert service's seven-digit game identifier.</summary>
    public const string GameId = "gameId";
}
