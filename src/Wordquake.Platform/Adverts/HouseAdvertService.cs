using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Input;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Adverts;

/// <summary>
/// The desktop's advert service: a house advert over the scene, an overlay whose objects the game's look builds. It
/// counts down a few seconds of frame time, during which nothing closes it, so the countdown means what it
/// says; then its close button, Enter or Escape end it as a finished advert. While it shows it takes all
/// input, so the scene below cannot be pressed.
/// </summary>
public sealed class HouseAdvertService : IAdvertService, IOverlay
{
    public const float CountdownSeconds = 3f;

    private readonly IHouseAdvertLook _look;
    private readonly bool _neverReady;
    private float _remaining;
    private string _footnote = "";
    private OverlayLayer? _layer;
    private Panel? _close;

    /// <param name="look">The advert's content.</param>
    /// <param name="neverReady">True when adverts are switched off: no placement is ever ready.</param>
    public HouseAdvertService(IHouseAdvertLook look, bool neverReady = false)
    {
        _look = look;
        _neverReady = neverReady;
    }

    public event Action<AdvertResult>? Completed;

    public string? GameId { get; private set; }
    public bool TestMode { get; private set; }
    public bool IsShowing { get; private set; }

    /// <summary>Whether the close button is offered: the countdown has run out.</summary>
    public bool CanClose => IsShowing && _remaining <= 0f;

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        _footnote = _look.Footnote(gameId, testMode);
    }

    public bool IsReady(string placement) => !_neverReady;

    public void Attach(Engine engine)
    {
        // No focus ring: Enter and Escape close the advert, once they may, and nothing else is offered.
        _layer = new OverlayLayer(engine, "house advert", Color.White, FocusRules.None);
        var close = _look.Build(_layer.Tree).OnClick(() => End(AdvertResult.Finished));
        _close = close.Owner.GetComponent<Panel>();
        _layer.Tree.Create("keys").AddComponent<KeyBindings>().Bind(Key.Enter, CloseByKey).Bind(Key.Escape, CloseByKey);
        OfferClose();
    }

    public void Show(string placement)
    {
        if (IsShowing)
        {
            return;
        }
        if (_neverReady)
        {
            Completed?.Invoke(AdvertResult.Failed);
            return;
        }
        IsShowing = true;
        _layer?.Reset();
        _remaining = CountdownSeconds;
        OfferClose();
    }

    public void Update(float deltaTime)
    {
        if (IsShowing && _remaining > 0f)
        {
            _remaining = MathF.Max(0f, _remaining - deltaTime);
            OfferClose();
        }
    }

    /// <summary>While it shows it takes every input event, so the scene below gets none.</summary>
    public bool TakeInput(in InputEvent e)
    {
        if (!IsShowing)
        {
            return false;
        }
        _layer?.Route(e);
        return true;
    }

    public void Draw(IRenderer renderer)
    {
        if (IsShowing && _layer is not null)
        {
            _look.Show(new HouseAdvertSheet(CanClose, (int)MathF.Ceiling(_remaining), _footnote));
            _layer.Draw(renderer);
        }
    }

    /// <summary>The close button takes presses only once it may close: a press during the countdown holds nothing.</summary>
    private void OfferClose()
    {
        if (_close is not null)
        {
            _close.CatchesPresses = CanClose;
        }
    }

    private void CloseByKey()
    {
        if (CanClose)
        {
            End(AdvertResult.Finished);
        }
    }

    private void End(AdvertResult result)
    {
        IsShowing = false;
        Completed?.Invoke(result);
    }
}
