using System.Numerics;
using Wordquake.Game.Shared;
using Wordquake.Platform.Adverts;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Menu;

/// <summary>
/// The house advert the desktop shows for the advert gate: a card for the game's own premium edition over a
/// dark shade, everything on the card; at its foot the countdown, in a faded button where the close button
/// then appears.
/// </summary>
public sealed class HouseAdvert : IHouseAdvertLook
{
    public static readonly Vector2 CloseAt = new(0, -300);

    private static readonly Vector2 CloseSize = new(320, 100);
    private static readonly Vector2 TileSize = new(96, 96);
    private static readonly string[] TileLetters = ["W", "O", "R", "D"];

    // One text per whole second left, made once, so a showing advert allocates nothing per frame.
    private static readonly string[] CountdownTexts = [.. Enumerable.Range(0, (int)HouseAdvertService.CountdownSeconds + 1).Select(s => $"Close in {s}")];

    private Panel? _closePanel;
    private Label? _closeText;
    private Label? _footnote;

    public string Footnote(string gameId, bool testMode) => testMode ? $"Test advert for game {gameId}" : "";

    public Button Build(Scene tree)
    {
        OverlayParts.Card(tree, Vector2.Zero, Theme.CanvasSize, Theme.AdvertShade, 0).CatchesPresses = false;
        OverlayParts.Card(tree, Vector2.Zero, new Vector2(600, 820), Theme.Tile, 36);
        OverlayParts.Text(tree, "ADVERT", new Vector2(-250, 360), 26, Theme.TileTextMuted, TextAlign.Left);
        for (var i = 0; i < TileLetters.Length; i++)
        {
            var tile = OverlayParts.Card(tree, new Vector2(-165 + (i * 110), 220), TileSize, Theme.Accent, 16);
            tile.Owner.LocalRotation = i % 2 == 0 ? 4 : -4;
            var letter = tile.Owner.AddComponent<Label>();
            letter.Text = TileLetters[i];
            letter.FontSize = 60;
            letter.Color = Theme.TileText;
        }
        OverlayParts.Text(tree, "Wordquake Premium", new Vector2(0, 80), 54, Theme.TileText);
        OverlayParts.Text(tree, "No adverts, ever.", new Vector2(0, 10), 40, Theme.TileText);
        OverlayParts.Text(tree, "Every game, every word,\nnothing in the way.", new Vector2(0, -80), 32, Theme.TileTextMuted);
        var close = OverlayParts.Card(tree, CloseAt, CloseSize, Theme.Primary, 24);
        close.ShowsPointer = false;
        _closePanel = close;
        _closeText = close.Owner.AddComponent<Label>();
        _footnote = OverlayParts.Text(tree, "", new Vector2(0, -385), 22, Theme.TileTextMuted);
        return close.Owner.AddComponent<Button>();
    }

    public void Show(in HouseAdvertSheet sheet)
    {
        if (_closePanel is null || _closeText is null || _footnote is null)
        {
            return;
        }
        _closePanel.Color = sheet.CanClose ? Theme.Primary : Theme.Primary.WithAlpha(0.25f);
        _closeText.Text = sheet.CanClose ? "Close" : CountdownTexts[sheet.SecondsLeft];
        _closeText.FontSize = sheet.CanClose ? 40 : 36;
        _closeText.Color = sheet.CanClose ? Theme.Text : Theme.TileTextMuted;
        _footnote.Text = sheet.Footnote;
    }
}
