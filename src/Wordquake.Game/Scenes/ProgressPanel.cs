/*
 * Builds the menu's Progress panel while the menu scene is being built and returns it hidden.
 * Build lays out the cards, then hands the chart and labels whose content varies to a
 * ProgressBoard on the same panel. No score is read here: those labels start empty and the charts
 * get only their sizes and colours.
 */
using System.Numerics;
using Wordquake.Game.Catalog;
using Wordquake.Game.Menu;
using Wordquake.Game.Shared;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Scenes;

/// <summary>The menu's Progress panel: the daily streak, a card a game with its chart and figures, a line for no games, and Back.</summary>
public static class ProgressPanel
{
    public const string Name = "progress";

    public static SceneObject Build(SceneKit kit, SceneObject root, GameCatalog games, Action back)
    {
        var panel = kit.Empty(Name, root, Vector2.Zero);
        var board = panel.AddComponent<ProgressBoard>();
        board.Message = kit.Label("progressMessage", panel, new Vector2(0, Theme.ProgressMessageY), "", Theme.BodySize, Theme.Text);
        var sections = kit.Empty("progressGames", panel, Vector2.Zero);
        board.Sections = sections;
        // One game with a daily board is enough; this flag affects both the card layout and
        // whether the streak line is made, so the two agree.
        var daily = games.Games.Any(game => game.DailyBuilder is not null);
        for (var i = 0; i < games.Games.Count; i++)
        {
            var game = games.Games[i];
            var name = game.HistoryName;
            var (y, scale) = Theme.ProgressCard(i, games.Games.Count, daily);
            var card = kit.Panel(name + "Progress", sections, new Vector2(0, y), Theme.ProgressCardSize, Theme.Surface);
            card.CatchesPresses = false;
            // The scale sits on the card's object, so the labels parented to it keep unscaled
            // offsets and font sizes.
            card.Owner.LocalScale = new Vector2(scale);
            kit.Label(name + "ProgressTitle", card.Owner, new Vector2(0, Theme.ProgressTitleY), game.Title, Theme.SmallSize, Theme.Accent);
            // The chart's own sizes are in canvas units, so they follow the card's scale here.
            var chart = kit.Scene.Create(name + "Chart", card.Owner).AddComponent<LineChart>();
            // Not multiplied by the scale, unlike the sizes below: the position is local to the
            // card, which already carries it. At a scale of 0.5, an offset of 40 already shows as
            // 20, and multiplying here would make it 10.
            chart.Owner.LocalPosition = new Vector3(0, Theme.ProgressChartY, 0);
            chart.Size = Theme.ProgressChartSize * scale;
            chart.LineColor = Theme.Primary;
            chart.BaseColor = Theme.SurfaceRaised;
            chart.BestColor = Theme.Accent;
            chart.Thickness = Theme.ChartLine * scale;
            chart.DotSize = Theme.ChartDot * scale;
            var averages = kit.Label(name + "Averages", card.Owner, new Vector2(0, Theme.ProgressAveragesY), "", Theme.CaptionSize, Theme.Text);
            var bests = kit.Label(name + "Bests", card.Owner, new Vector2(0, Theme.ProgressBestsY), "", Theme.CaptionSize, Theme.TextMuted);
            // Added in catalog order, each with its game's HistoryName, which also prefixes the
            // names of the card's objects.
            board.Cards.Add(new ProgressCard(game.HistoryName, game.WordGame, chart, averages, bests));
        }
        // Without a daily game the label is not made and Build leaves the board's DailyLine
        // unassigned.
        if (daily)
        {
            board.DailyLine = kit.Label("progressDaily", panel, new Vector2(0, Theme.ProgressDailyY), "", Theme.SmallSize, Theme.Accent);
        }
        kit.Button("progressBack", panel, new Vector2(0, Theme.ProgressBackY), Theme.SmallButtonSize, "Back", Theme.SurfaceRaised, back);
        panel.SetActive(false);
        return panel;
    }
}
