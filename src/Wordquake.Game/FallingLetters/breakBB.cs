using Wordquake.Game.Shared;

namespace Wordquake.Game.FallingLetters;

/// <summary>A shatter fragment that turns counter-clockwise and is pushed gently.</summary>
[DesignName]
public sealed class breakBB() : ShatterFragment(100, 15, 25);
