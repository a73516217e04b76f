using Wordquake.Game.Daily;
using Wordquake.Platform.Core;
using Wordquake.Platform.Storage;
using Wordquake.Platform.Text;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Menu;

/// <summary>
/// The Progress panel's contents: for each card, a chart of its game's last scores and two lines of figures,
/// or one friendly line while no game has been played. The history is read once each time the panel opens,
/// one query a game, never in a frame.
/// </summary>
public sealed class ProgressBoard : Component
{
    public const string EmptyText = "Play a game to see your progress here";
    public const string UnreadableText = "Your progress cannot be read just now.";
    public const string DailyReadingText = "Daily streak: …";

    // How long the panel's opening waits for its daily results: a short history's arrive well within it.
    private static readonly TimeSpan DailyWait = TimeSpan.FromMilliseconds(10);

    private Task<IReadOnlyList<GameRecord>>? _daily;
    private DateOnly _dailyFor;

    /// <summary>A card a game, each naming the game it shows.</summary>
    public List<ProgressCard> Cards { get; } = [];

    /// <summary>What holds every game's section, hidden while there is nothing to show.</summary>
    public SceneObject? Sections;

    public Label? Message;

    /// <summary>The daily streak, the best one and today's result, when the catalog has a daily game.</summary>
    public Label? DailyLine;

    public void Refresh()
    {
        var any = false;
        try
        {
            foreach (var card in Cards)
            {
                var standing = Engine.History.Standing(card.Game, LineChart.Capacity);
                card.Chart.SetValues(standing.Recent);
                (card.Averages.Text, card.Bests.Text) = ProgressFigures.Of(standing, card.WordGame);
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
        if (DailyLine is not null)
        {
            _dailyFor = DailyDate.Today(Engine);
            _daily = DailyResults.ReadSoon(Engine);
            ShowDailyOnceRead(DailyWait);
        }
    }

    // A long history's daily results fill the line a few frames after the panel opens, never stalling one.
    protected override void Update() => ShowDailyOnceRead(TimeSpan.Zero);

    private void ShowDailyOnceRead(TimeSpan wait)
    {
        if (_daily is not { } read || DailyLine is not { } line)
        {
            return;
        }
        if (!read.IsCompleted && !((IAsyncResult)read).AsyncWaitHandle.WaitOne(wait))
        {
            line.Text = DailyReadingText;
            return;
        }
        _daily = null;
        line.Text = DailyLineText(DailyResults.Finished(Engine, read), _dailyFor);
    }

    /// <summary>"Daily streak: 3   Best: 5   Today: 37", or "Today: not played" while today has no result.</summary>
    public static string DailyLineText(IReadOnlyList<GameRecord> results, DateOnly today)
    {
        var streak = DailyStreak.Of(results.Select(r => r.Daily!.Date), today);
        var played = results.FirstOrDefault(r => r.Daily!.Date == today);
        return $"Daily streak: {streak.Current}   Best: {streak.Best}   Today: {(played is null ? "not played" : TextForms.Of(played.Score))}";
    }
}
