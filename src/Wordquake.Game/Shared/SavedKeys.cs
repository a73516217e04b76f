using Wordquake.Platform.Storage;

namespace Wordquake.Game.Shared;

/// <summary>
/// Every key the game keeps in the settings, with the type it is saved as: results and counters outlive a
/// scene through them. A key never written reads as 0 or "".
/// </summary>
public static class SavedKeys
{
    /// <summary>Game starts since the last advert, 0 to 3.</summary>
    public static readonly IntSetting SeeAds = new("seeAds");

    /// <summary>Kind of the last finished game: the result kind of its entry in the game catalog (see <see cref="ResultHandOff"/>).</summary>
    public static readonly FloatSetting What = new("what", RunOwned: true);

    /// <summary>Score of the last finished game, saved with <see cref="What"/> in one transaction.</summary>
    public static readonly FloatSetting Score = new("score", RunOwned: true);

    /// <summary>The Letter Drop personal best.</summary>
    public static readonly FloatSetting PbScore = new("pbscore");

    /// <summary>The Word Maker personal best, shared with the falling-word game.</summary>
    public static readonly FloatSetting PbWord = new("pbword");

    /// <summary>Read when Word Maker starts; no part of the game writes it.</summary>
    public static readonly StringSetting LongWord = new("longword");

    /// <summary>The word the diagnostic scene looks up; no part of the game writes it.</summary>
    public static readonly StringSetting Word = new("word");

    /// <summary>The date, yyyy-mm-dd, of the daily board the daily scene deals next: the menu's Daily start saves today's.</summary>
    public static readonly StringSetting DailyDate = new("dailyDate");

    /// <summary>The advert service's seven-digit game identifier; only the settings command writes it.</summary>
    public static readonly StringSetting GameId = new("gameId");

    /// <summary>The desktop window's size as "WxH" when the game last closed; a size given on the command line wins.</summary>
    public static readonly StringSetting WindowSize = new("windowSize");

    /// <summary>1 while the player wants the window full screen (the Settings panel or F11), else 0; read as a run starts.</summary>
    public static readonly IntSetting Fullscreen = new("fullscreen");

    /// <summary>1 while the player has the sound off (the Settings panel or Ctrl+M), else 0.</summary>
    public static readonly IntSetting Muted = new("muted");

    /// <summary>How loud the sounds play, 0 to 1; full until the player first changes it.</summary>
    public static readonly FloatSetting Volume = new("volume", Unset: 1f);

    /// <summary>The colours of the scenes: <see cref="Shared.Palette.StandardChoice"/> or <see cref="Shared.Palette.ColourBlindSafeChoice"/>.</summary>
    public static readonly IntSetting Palette = new("palette");

    /// <summary>The type every key above is saved as, by its name: what the settings command holds a value to.</summary>
    public static IReadOnlyDictionary<string, SettingType> Types { get; } = typeof(SavedKeys).GetFields()
        .Where(field => field.IsStatic && field.IsInitOnly)
        .ToDictionary(
            field => field.GetValue(null) switch
            {
                IntSetting key => key.Name,
                FloatSetting key => key.Name,
                StringSetting key => key.Name,
                var other => throw new InvalidOperationException($"SavedKeys.{field.Name} is not a setting key: {other}"),
            },
            field => field.FieldType == typeof(IntSetting) ? SettingType.Int
                : field.FieldType == typeof(FloatSetting) ? SettingType.Float
                : SettingType.String,
            StringComparer.Ordinal);
}
