using Wordquake.Platform.Core;
using Wordquake.Platform.Storage;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Shared;

/// <summary>
/// Shows "New best!" from the moment a game's score passes the best saved when the scene started. During
/// play it waits for a best to beat; on a game-over screen a first score counts too.
/// </summary>
public sealed class NewBestLabel : Component
{
    public const string Text = "New best!";

    public Func<float>? Score;
    public FloatSetting? Best;
    public Label? Label;

    /// <summary>True on a game-over screen: the first game's score is a new best as well.</summary>
    public bool FirstScoreCounts;

    private float _best;

    protected override void Start()
    {
        _best = Engine.Settings.Get(Need(Best));
        Need(Label).Text = "";
    }

    protected override void Update()
    {
        var score = Need(Score)();
        var passed = score > _best && (_best > 0 || (FirstScoreCounts && score > 0));
        var text = passed ? Text : "";
        if (!ReferenceEquals(Need(Label).Text, text))
        {
            Need(Label).Text = text;
        }
    }
}
