using Wordquake.Game.Shared;

namespace Wordquake.Game.FallingLetters;

/// <summary>A shatter fragment that turns counter-clockwise and is pushed hard.</summary>
[DesignName]
public sealed class breakAA() : ShatterFragment(100, 25, 35);
