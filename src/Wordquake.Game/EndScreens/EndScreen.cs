using Wordquake.Game.Catalog;
using Wordquake.Game.Shared;
using Wordquake.Game.Words;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.EndScreens;

/// <summary>
/// A game's end screen (Letter Drop's and Word Catch's GAME OVER, Word Maker's end). As it appears the focus
/// goes to its Play Again button, so Enter plays the same game again, and a screen that lists words starts
/// reading their meanings, so the first look-up rarely waits. Play Again goes back through the menu, whose
/// start then presses that game's start button: the bests, the advert counter and the gate all hold.
/// </summary>
public sealed class EndScreen : Component
{
    public GameEntry? Game;
    public Button? PlayAgainButton;

    /// <summary>Whether the screen lists words whose meanings the player may look up.</summary>
    public bool ListsWords;

    protected override void Start()
    {
        Engine.Focus.Show(Need(PlayAgainButton));
        if (ListsWords)
        {
            Meanings.Of(Engine).StartReading();
        }
    }

    public void PlayAgain() => Engine.Scenes.Load(SceneNames.Menu, Need(Game));
}
