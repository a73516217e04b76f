using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.Adverts;

/// <summary>
/// The desktop's advert service: a house advert, drawn over the scene as an overlay by the game's look. It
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
    private readonly ReleaseClick<bool> _closePress = new();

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
        _closePress.Forget();
        _remaining = CountdownSeconds;
    }

    public void Update(float deltaTime)
    {
        if (IsShowing && _remaining > 0f)
        {
            _remaining = MathF.Max(0f, _remaining - deltaTime);
        }
    }

    /// <summary>While it shows it takes every input event, so the scene below gets none.</summary>
    public bool TakeInput(in InputEvent e)
    {
        if (!IsShowing)
        {
            return false;
        }
        switch (e.Kind)
        {
            case InputKind.PointerDown or InputKind.PointerUp when _closePress.Follow(e, OnClose, out _):
            case InputKind.KeyDown when CanClose && e.Key is Key.Enter or Key.Escape:
                End(AdvertResult.Finished);
                break;
        }
        return true;
    }

    public void Draw(IRenderer renderer)
    {
        if (IsShowing)
        {
            _look.Draw(renderer, new HouseAdvertSheet(CanClose, (int)MathF.Ceiling(_remaining), _footnote));
        }
    }

    /// <summary>The close button under the pointer while it can close the advert, as the one target of a click.</summary>
    private bool? OnClose(Vector2 position) => CanClose && _look.Close.Contains(position) ? true : null;

    private void End(AdvertResult result)
    {
        IsShowing = false;
        Completed?.Invoke(result);
    }
}
