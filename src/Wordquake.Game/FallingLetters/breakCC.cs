using Wordquake.Game.Shared;

namespace Wordquake.Game.FallingLetters;

/// <summary>A shatter fragment that turns clockwise and is pushed hard.</summary>
[DesignName]
public sealed class breakCC() : ShatterFragment(-100, 25, 35);
