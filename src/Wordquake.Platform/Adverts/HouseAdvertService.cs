using System.Numerics;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;

namespace Wordquake.Platform.Adverts;

/// <summary>
/// The desktop's advert service: a house advert for the game itself, drawn over the scene. It counts down a
/// few seconds of frame time before it may be closed (a finished advert); skipping at any time reports a
/// skipped one. While it shows it takes all input, so the scene below cannot be pressed.
/// </summary>
public sealed class HouseAdvertService : IAdvertService, IOverlay
{
    public const float CountdownSeconds = 3f;

    public static readonly Vector2 SkipCentre = new(250, 560);
    public static readonly Vector2 SkipSize = new(170, 76);
    public static readonly Vector2 CloseCentre = new(0, -300);
    public static readonly Vector2 CloseSize = new(320, 100);

    private static readonly Vector2 CanvasSize = new(720, 1280);
    private static readonly Vector2 CardCentre = new(0, 0);
    private static readonly Vector2 CardSize = new(600, 820);
    private static readonly Color Dim = new(0.02f, 0.03f, 0.06f, 0.88f);
    private static readonly Color Card = Color.FromHex(0xFFF3D6);
    private static readonly Color Ink = Color.FromHex(0x1D2939);
    private static readonly Color InkMuted = Color.FromHex(0x667085);
    private static readonly Color Tile = Color.FromHex(0xFFD166);
    private static readonly Color Action = Color.FromHex(0x118AB2);
    private static readonly Color Quiet = Color.FromHex(0x344054);
    private static readonly Color Light = Color.FromHex(0xF9FAFB);
    private static readonly string[] TileLetters = ["W", "O", "R", "D"];

    // One text per whole second left, made once, so a showing advert allocates nothing per frame.
    private static readonly string[] CountdownTexts = [.. Enumerable.Range(0, (int)CountdownSeconds + 1).Select(s => $"Close in {s}")];

    private readonly bool _neverReady;
    private float _remaining;
    private string _footnote = "";

    /// <param name="neverReady">True when adverts are switched off: no placement is ever ready.</param>
    public HouseAdvertService(bool neverReady = false) => _neverReady = neverReady;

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
        _footnote = testMode ? $"Test advert for game {gameId}" : "";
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
            case InputKind.PointerDown when Inside(e.Position, SkipCentre, SkipSize):
            case InputKind.KeyDown when e.Key == Key.Escape:
                End(AdvertResult.Skipped);
                break;
            case InputKind.PointerDown when CanClose && Inside(e.Position, CloseCentre, CloseSize):
            case InputKind.KeyDown when CanClose && e.Key == Key.Enter:
                End(AdvertResult.Finished);
                break;
        }
        return true;
    }

    public void Draw(IRenderer renderer)
    {
        if (!IsShowing)
        {
            return;
        }
        renderer.FillRect(Vector2.Zero, CanvasSize, 0, Dim, 0);
        renderer.FillRect(CardCentre, CardSize, 0, Card, 36);
        renderer.DrawText("ADVERT", new Vector2(-250, 360), 26, InkMuted, TextAlign.Left);
        for (var i = 0; i < TileLetters.Length; i++)
        {
            var centre = new Vector2(-165 + (i * 110), 220);
            renderer.FillRect(centre, new Vector2(96, 96), (i % 2 == 0 ? 4 : -4), Tile, 16);
            renderer.DrawText(TileLetters[i], centre, 60, Ink, TextAlign.Center);
        }
        renderer.DrawText("Wordquake Premium", new Vector2(0, 80), 54, Ink, TextAlign.Center);
        renderer.DrawText("No adverts, ever.", new Vector2(0, 10), 40, Ink, TextAlign.Center);
        renderer.DrawText("Every game, every word,\nnothing in the way.", new Vector2(0, -80), 32, InkMuted, TextAlign.Center);
        if (CanClose)
        {
            renderer.FillRect(CloseCentre, CloseSize, 0, Action, 24);
            renderer.DrawText("Close", CloseCentre, 40, Light, TextAlign.Center);
        }
        else
        {
            renderer.DrawText(CountdownTexts[(int)MathF.Ceiling(_remaining)], CloseCentre, 36, InkMuted, TextAlign.Center);
        }
        if (_footnote.Length > 0)
        {
            renderer.DrawText(_footnote, new Vector2(0, -385), 22, InkMuted, TextAlign.Center);
        }
        renderer.FillRect(SkipCentre, SkipSize, 0, Quiet, 22);
        renderer.DrawText("Skip", SkipCentre, 32, Light, TextAlign.Center);
    }

    private void End(AdvertResult result)
    {
        IsShowing = false;
        Completed?.Invoke(result);
    }

    private static bool Inside(Vector2 point, Vector2 centre, Vector2 size) =>
        MathF.Abs(point.X - centre.X) <= size.X / 2f && MathF.Abs(point.Y - centre.Y) <= size.Y / 2f;
}
