using Wordquake.Game.FallingLetters;
using Wordquake.Game.Shared;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.FallingWord;

/// <summary>
/// A letter tile of the falling-word game: pressed, it goes back to the top of the play area, hidden, and
/// appends the text of its own label to the word label as it is, whether or not it was falling.
/// </summary>
[DesignName]
public sealed class Block : Component
{
    /// <summary>The word label the tile's letter goes to: the game's word label.</summary>
    [DesignName] public Label? theWord;

    protected override void OnPress()
    {
        PlayArea.SendToTop(Owner, Engine.Random);
        Owner.SetActive(false);
        // The tile is hidden by now: the search includes hidden objects.
        if (Owner.GetComponentInChildren<Label>() is not { } letter)
        {
            return;
        }
        var word = Need(theWord);
        word.Text += letter.Text;
    }
}
