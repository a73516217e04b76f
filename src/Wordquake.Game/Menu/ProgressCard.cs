using Wordquake.Platform.UI;

namespace Wordquake.Game.Menu;

/// <summary>
/// One game's card on the Progress panel: the game it shows, by its history name; whether the figures name
/// the longest word; and the chart and the two lines of figures it fills in.
/// </summary>
public sealed record ProgressCard(string Game, bool WordGame, LineChart Chart, Label Averages, Label Bests);
