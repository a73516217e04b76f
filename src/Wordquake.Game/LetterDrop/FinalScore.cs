using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.LetterDrop;

/// <summary>Shows the game's score on the game-over object while it is shown.</summary>
public sealed class FinalScore : Component
{
    public numberCrunch? game;
    public Label? label;

    protected override void Update() => Need(label).Show("Score: ", Need(game).score);
}
