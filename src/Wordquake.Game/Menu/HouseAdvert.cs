using System.Numerics;
using Wordquake.Game.Shared;
using Wordquake.Platform.Adverts;
using Wordquake.Platform.Backends;

namespace Wordquake.Game.Menu;

/// <summary>
/// The house advert the desktop shows for the advert gate: a card for the game's own premium edition over a
/// dark shade, everything on the card; at its foot the countdown, in a faded button where the close button
/// then appears.
/// </summary>
public sealed class HouseAdvert : IHouseAdvertLook
{
    private static readonly Vector2 CardCentre = new(0, 0);
    private static readonly Vector2 CardSize = new(600, 820);
    private static readonly Vector2 TileSize = new(96, 96);
    private static readonly string[] TileLetters = ["W", "O", "R", "D"];

    // One text per whole second left, made once, so a showing advert allocates nothing per frame.
    private static readonly string[] CountdownTexts = [.. Enumerable.Range(0, (int)HouseAdvertService.CountdownSeconds + 1).Select(s => $"Close in {s}")];

    public HitArea Close { get; } = new(new Vector2(0, -300), new Vector2(320, 100));

    public string Footnote(string gameId, bool testMode) => testMode ? $"Test advert for game {gameId}" : "";

    public void Draw(IRenderer renderer, in HouseAdvertSheet sheet)
    {
        renderer.FillRect(Vector2.Zero, Theme.CanvasSize, 0, Theme.AdvertShade, 0);
        renderer.FillRect(CardCentre, CardSize, 0, Theme.Tile, 36);
        renderer.DrawText("ADVERT", new Vector2(-250, 360), 26, Theme.TileTextMuted, TextAlign.Left);
        for (var i = 0; i < TileLetters.Length; i++)
        {
            var centre = new Vector2(-165 + (i * 110), 220);
            renderer.FillRect(centre, TileSize, i % 2 == 0 ? 4 : -4, Theme.Accent, 16);
            renderer.DrawText(TileLetters[i], centre, 60, Theme.TileText, TextAlign.Center);
        }
        renderer.DrawText("Wordquake Premium", new Vector2(0, 80), 54, Theme.TileText, TextAlign.Center);
        renderer.DrawText("No adverts, ever.", new Vector2(0, 10), 40, Theme.TileText, TextAlign.Center);
        renderer.DrawText("Every game, every word,\nnothing in the way.", new Vector2(0, -80), 32, Theme.TileTextMuted, TextAlign.Center);
        if (sheet.CanClose)
        {
            renderer.FillRect(Close.Centre, Close.Size, 0, Theme.Primary, 24);
            renderer.DrawText("Close", Close.Centre, 40, Theme.Text, TextAlign.Center);
        }
        else
        {
            renderer.FillRect(Close.Centre, Close.Size, 0, Theme.Primary.WithAlpha(0.25f), 24);
            renderer.DrawText(CountdownTexts[sheet.SecondsLeft], Close.Centre, 36, Theme.TileTextMuted, TextAlign.Center);
        }
        if (sheet.Footnote.Length > 0)
        {
            renderer.DrawText(sheet.Footnote, new Vector2(0, -385), 22, Theme.TileTextMuted, TextAlign.Center);
        }
    }
}
