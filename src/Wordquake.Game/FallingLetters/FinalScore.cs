using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.FallingLetters;

/// <summary>Shows the game's score on the game-over object while it is shown.</summary>
public sealed class FinalScore : Component
{
    public FallingLetterGame? Game;
    public Label? Label;

    protected override void Update() => Need(Label).Show("Score: ", Need(Game).score);
}
