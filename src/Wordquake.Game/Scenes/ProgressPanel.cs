using System.Numerics;
using Wordquake.Game.Menu;
using Wordquake.Game.Shared;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Scenes;

/// <summary>The menu's Progress panel: a card a game with its chart and figures, a line for no games, and Back.</summary>
public static class ProgressPanel
{
    public const string Name = "progress";

    public static SceneObject Build(SceneKit kit, SceneObject root, Action back)
    {
        var panel = kit.Empty(Name, root, Vector2.Zero);
        var board = panel.AddComponent<ProgressBoard>();
        board.Message = kit.Label("progressMessage", panel, new Vector2(0, Theme.ProgressMessageY), "", Theme.BodySize, Theme.Text);
        var sections = kit.Empty("progressGames", panel, Vector2.Zero);
        board.Sections = sections;
        for (var i = 0; i < HistoryGames.All.Count; i++)
        {
            var (name, title, _) = HistoryGames.All[i];
            var card = kit.Panel(name + "Progress", sections, new Vector2(0, Theme.ProgressTopY - (i * Theme.ProgressStep)), Theme.ProgressCardSize, Theme.Surface);
            card.CatchesPresses = false;
            kit.Label(name + "ProgressTitle", card.Owner, new Vector2(0, Theme.ProgressTitleY), title, Theme.SmallSize, Theme.Accent);
            var chart = kit.Scene.Create(name + "Chart", card.Owner).AddComponent<LineChart>();
            chart.Owner.LocalPosition = new Vector3(0, Theme.ProgressChartY, 0);
            chart.Size = Theme.ProgressChartSize;
            chart.LineColor = Theme.Primary;
            chart.BaseColor = Theme.SurfaceRaised;
            chart.BestColor = Theme.Accent;
            chart.Thickness = Theme.ChartLine;
            chart.DotSize = Theme.ChartDot;
            var averages = kit.Label(name + "Averages", card.Owner, new Vector2(0, Theme.ProgressAveragesY), "", Theme.CaptionSize, Theme.Text);
            var bests = kit.Label(name + "Bests", card.Owner, new Vector2(0, Theme.ProgressBestsY), "", Theme.CaptionSize, Theme.TextMuted);
            board.Games.Add((chart, averages, bests));
        }
        kit.Button("progressBack", panel, new Vector2(0, Theme.ProgressBackY), Theme.SmallButtonSize, "Back", Theme.SurfaceRaised, back);
        panel.SetActive(false);
        return panel;
    }
}
