using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Menu;

/// <summary>Shows another label's text, so a value set once by a component can appear in two places.</summary>
public sealed class LabelMirror : Component
{
    public Label? Source { get; set; }
    public Label? Target { get; set; }

    protected override void Update()
    {
        var text = Need(Source).Text;
        var target = Need(Target);
        if (!ReferenceEquals(target.Text, text))
        {
            target.Text = text;
        }
    }
}
