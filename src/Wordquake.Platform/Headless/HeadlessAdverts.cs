using Wordquake.Platform.Core;

namespace Wordquake.Platform.Headless;

/// <summary>An advert service for tests: ready or not as told, remembering what it was asked.</summary>
public sealed class HeadlessAdverts : IAdvertService
{
    private readonly List<string> _shown = [];

    public bool Ready { get; set; } = true;
    public string? GameId { get; private set; }
    public bool? TestMode { get; private set; }
    public int InitializeCount { get; private set; }
    public IReadOnlyList<string> Shown => _shown;

    public event Action<AdvertResult>? Completed;

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        InitializeCount++;
    }

    public bool IsReady(string placement) => Ready;

    public void Show(string placement) => _shown.Add(placement);

    /// <summary>Ends the shown advert with a result, as the service's completion report would.</summary>
    public void Complete(AdvertResult result) => Completed?.Invoke(result);
}
