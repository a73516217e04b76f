namespace Wordquake.Platform.Core;

/// <summary>Rewarded video adverts: initialise, ask whether a placement is ready, show it.</summary>
public interface IAdvertService
{
    void Initialize(string gameId, bool testMode);

    bool IsReady(string placement);

    void Show(string placement);

    /// <summary>Reported on the main thread when a shown advert ends.</summary>
    event Action<AdvertResult>? Completed;
}
