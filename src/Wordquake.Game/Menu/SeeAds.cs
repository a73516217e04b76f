using Wordquake.Game.Shared;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Menu;

/// <summary>
/// The rewarded-advert gate: shows a ready advert and sets the advert counter back to 0, or shows the
/// failure message in red and leaves the counter for the next start press to try again.
/// </summary>
[DesignName]
public sealed class SeeAds : Component
{
    public const string FailureMessage = "Advert Failed. Check WI-FI.";

    // The engine is reachable only once the component is on a scene: Start replaces the default with the setting.
    [DesignName] private string _gameID = AdvertSettings.DefaultGameId;
    [DesignName] private readonly string _rewardedVideo = "rewardedVideo";
    [DesignName] private readonly bool _testMode = true;

    [DesignName] public Button? playA;
    [DesignName] public Button? play;
    [DesignName] public Label? playTokens;
    [DesignName] public float tokens;
    [DesignName] public Label? Msg;

    private AdvertResult _reported;

    protected override void Start()
    {
        _gameID = AdvertSettings.GameId(Engine.Settings);
        Engine.Adverts.Initialize(_gameID, _testMode);
        Engine.Adverts.Completed += OnAdvertCompleted;
    }

    protected override void OnDestroy() => Engine.Adverts.Completed -= OnAdvertCompleted;

    /// <summary>Shows the advert when one is ready; nothing waits for it to end before the counter is 0.</summary>
    [DesignName]
    public void GetTokens()
    {
        var adverts = Engine.Adverts;
        if (adverts.IsReady(_rewardedVideo))
        {
            adverts.Show(_rewardedVideo);
            Engine.Settings.Set(SavedKeys.SeeAds, 0);
            return;
        }
        Need(Msg).Color = Color.Red;
        Need(Msg).Text = FailureMessage;
    }

    /// <summary>A scene button may call it; it leaves everything as it is.</summary>
    [DesignName] public void minusToken() => _ = play;

    /// <summary>The service reports outside any button or frame step, so the handler runs under the engine's fault guard.</summary>
    private void OnAdvertCompleted(AdvertResult result)
    {
        _reported = result;
        Engine.RunOperation(HandleReported);
    }

    private void HandleReported() => HandleAdResult(_reported);

    [DesignName]
    private void HandleAdResult(AdvertResult result)
    {
        switch (result)
        {
            case AdvertResult.Finished:
                saveTokens();
                ShowOutcome(Color.Green, "", "advert watched");
                break;
            case AdvertResult.Skipped:
                saveTokens();
                ShowOutcome(Color.Red, "", "Skipped");
                break;
            case AdvertResult.Failed:
                ShowOutcome(Color.Red, FailureMessage, "Failed internet");
                break;
        }
    }

    private void ShowOutcome(Color color, string message, string logLine)
    {
        Need(Msg).Color = color;
        Need(Msg).Text = message;
        Engine.Log.Record(logLine);
    }

    [DesignName] private void saveTokens() => Engine.Settings.Set(SavedKeys.SeeAds, 0);
}
