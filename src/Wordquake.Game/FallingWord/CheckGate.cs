using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.FallingWord;

/// <summary>Lets the Check button be pressed only while the word has two letters or more, the least a listed word has.</summary>
public sealed class CheckGate : Component
{
    public Button? Check { get; set; }
    public Label? Word { get; set; }

    protected override void Update() => Need(Check).Clickable = Need(Word).Text.Length >= 2;
}
