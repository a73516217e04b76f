using Wordquake.Platform.Storage;

namespace Wordquake.Game.Catalog;

/// <summary>A personal best the games' results count toward, as the menu's bests card shows it.</summary>
/// <param name="Key">Where the best is saved.</param>
/// <param name="Prefix">What its line on the card reads before the number.</param>
/// <param name="LabelName">The card's label for it, which is also the menu's field of that label.</param>
public sealed record GameBest(FloatSetting Key, string Prefix, string LabelName);
