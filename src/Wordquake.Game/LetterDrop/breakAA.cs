using Wordquake.Game.Shared;

namespace Wordquake.Game.LetterDrop;

/// <summary>A shatter fragment that turns counter-clockwise and is pushed hard.</summary>
[DesignName]
public sealed class breakAA() : ShatterFragment(100, 25, 35);
