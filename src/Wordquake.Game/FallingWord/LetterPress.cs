using Wordquake.Platform.Core;

namespace Wordquake.Game.FallingWord;

/// <summary>
/// Runs a letter operation when its tile is pressed. It sits on the tile before the tile's <see cref="Block"/>,
/// so the operation still finds the tile falling and bursts it before the block hides it and takes its letter.
/// </summary>
public sealed class LetterPress : Component
{
    public Action? Operation { get; set; }

    protected override void OnPress() => Need(Operation)();
}
