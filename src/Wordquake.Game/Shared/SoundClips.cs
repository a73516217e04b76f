namespace Wordquake.Game.Shared;

/// <summary>The names of the short sounds the scenes play; the desktop synthesises each.</summary>
public static class SoundClips
{
    public const string Click = "click";
    public const string Yes = "yes";
    public const string No = "no";
    public const string Used = "used";
    public const string Pop = "pop";
    public const string Shatter = "shatter";
    public const string Lose = "lose";
}
