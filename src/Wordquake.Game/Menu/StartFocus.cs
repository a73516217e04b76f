using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Menu;

/// <summary>
/// When an advert ends, puts the keyboard focus on the start button of the game panel that is shown, so the
/// start press the advert took the place of is one Enter away.
/// </summary>
public sealed class StartFocus : Component
{
    /// <summary>Every game panel's start button: the menu's own list of them.</summary>
    public IReadOnlyList<Button> Starts = [];

    protected override void Start() => Engine.Adverts.Completed += OnAdvertCompleted;

    protected override void OnDestroy() => Engine.Adverts.Completed -= OnAdvertCompleted;

    private void OnAdvertCompleted(AdvertResult result) => Engine.RunOperation(FocusShownStart);

    private void FocusShownStart()
    {
        foreach (var start in Starts)
        {
            if (start.Owner.ActiveInHierarchy)
            {
                Engine.Focus.Show(start);
            }
        }
    }
}
