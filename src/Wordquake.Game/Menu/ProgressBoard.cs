using Wordquake.Game.Shared;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Menu;

/// <summary>
/// The Progress panel's contents: for each game of <see cref="HistoryGames.All"/>, a chart of its last scores
/// and two lines of figures, or one friendly line while no game has been played. The history is read once each
/// time the panel opens, one query a game, never in a frame.
/// </summary>
public sealed class ProgressBoard : Component
{
    public const string EmptyText = "Play a game to see your progress here";
    public const string UnreadableText = "Your progress cannot be read just now.";

    /// <summary>One chart and two figure labels per game, in the order of <see cref="HistoryGames.All"/>.</summary>
    public List<(LineChart Chart, Label Averages, Label Bests)> Games { get; } = [];

    /// <summary>What holds every game's section, hidden while there is nothing to show.</summary>
    public SceneObject? Sections;

    public Label? Message;

    public void Refresh()
    {
        var any = false;
        try
        {
            for (var i = 0; i < Games.Count; i++)
            {
                var (name, _, words) = HistoryGames.All[i];
                var standing = Engine.History.Standing(name, LineChart.Capacity);
                var (chart, averages, bests) = Games[i];
                chart.SetValues(standing.Recent);
                (averages.Text, bests.Text) = ProgressFigures.Of(standing, words);
                any |= standing.Games > 0;
            }
            Need(Message).Text = any ? "" : EmptyText;
        }
        catch (Exception e)
        {
            Engine.Log.Write($"the game history could not be read: {e.GetType().Name}: {e.Message}");
            any = false;
            Need(Message).Text = UnreadableText;
        }
        Need(Sections).SetActive(any);
    }
}
