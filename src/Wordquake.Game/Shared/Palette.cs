using Wordquake.Platform.Backends;
using Wordquake.Platform.Storage;

namespace Wordquake.Game.Shared;

/// <summary>
/// The colours that carry a meaning: a right or a wrong answer, a lost life, the floor and the tile pieces. The
/// standard set leans on red against green; the colour-blind-safe one takes Okabe and Ito's colours, sky blue
/// against vermillion, which differ in lightness as well as hue, and thickens the floor as it flashes, so
/// nothing is told apart by hue alone. A scene takes the saved choice as it is built.
/// </summary>
/// <param name="Success">A letter scored, a word caught: its key's flash and its encouragement.</param>
/// <param name="Danger">The floor, a lost life, a wrong answer and the notes that something failed.</param>
/// <param name="Yes">Word Maker's YES!.</param>
/// <param name="No">Word Maker's NO! and USED!.</param>
/// <param name="Shard">The pieces a scored tile bursts into.</param>
/// <param name="FloorFlashGrowth">How many times its height the floor swells to as it flashes.</param>
public sealed record Palette(Color Success, Color Danger, Color Yes, Color No, Color Shard, float FloorFlashGrowth)
{
    public const int StandardChoice = 0;
    public const int ColourBlindSafeChoice = 1;

    public static readonly Palette Standard = new(
        Success: Color.FromHex(0x06D6A0),
        Danger: Color.FromHex(0xEF476F),
        Yes: Color.Green,
        No: Color.Red,
        Shard: Theme.Accent,
        FloorFlashGrowth: 1f);

    public static readonly Palette ColourBlindSafe = new(
        Success: Color.FromHex(0x56B4E9),
        Danger: Color.FromHex(0xD55E00),
        Yes: Color.FromHex(0x56B4E9),
        No: Color.FromHex(0xD55E00),
        Shard: Color.FromHex(0xE69F00),
        FloorFlashGrowth: 3f);

    /// <summary>The set a saved choice names; any value but the colour-blind-safe one is the standard set.</summary>
    public static Palette Of(int choice) => choice == ColourBlindSafeChoice ? ColourBlindSafe : Standard;

    /// <summary>The saved set; settings that cannot be read give the standard one, and the scene still builds.</summary>
    public static Palette Saved(ISettings settings)
    {
        try
        {
            return Of(settings.Get(SavedKeys.Palette));
        }
        catch (SettingsStoreException)
        {
            return Standard;
        }
    }
}
