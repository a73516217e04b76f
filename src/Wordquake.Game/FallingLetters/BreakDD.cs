using Wordquake.Game.Shared;

namespace Wordquake.Game.FallingLetters;

/// <summary>A shatter fragment that turns clockwise and is pushed gently.</summary>
[DesignName]
public sealed class BreakDD() : ShatterFragment(-100, 15, 25);
