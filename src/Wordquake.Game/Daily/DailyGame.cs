using Wordquake.Game.Menu;
using Wordquake.Game.Shared;
using Wordquake.Game.WordMaker;
using Wordquake.Platform.Core;
using Wordquake.Platform.Storage;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Daily;

/// <summary>
/// What makes a Word Maker game the daily one: its board and Shuffles come from the date's seed, it says the
/// date, it marks which tiles the found words used, and at the end it tells a day's result from practice and
/// makes the text Share sends. The date is fixed when the game starts, so a game that runs past midnight counts
/// for the date it started.
/// </summary>
public sealed class DailyGame : Component
{
    public const string ResultNote = "Today's daily result";
    public const string PracticeNote = "Practice: this board's result is already in";
    public const string OtherDayNote = "Practice: a daily result counts only on its own day";

    /// <summary>The parent of the dealt tiles.</summary>
    public SceneObject? Board;

    /// <summary>The line that names the date in play.</summary>
    public Label? DateLine;

    /// <summary>The game-over line that says whether this game was the day's result.</summary>
    public Label? Note;

    /// <summary>What the game-over's Share sends the text through.</summary>
    public ShareApp? Sharer;

    private readonly bool[] _used = new bool[BoardDealer.Tiles];
    private DateOnly _startedOn;

    public DateOnly Date { get; private set; }

    /// <summary>Where the board draws from: the date's deal stream, then its Shuffle stream once the first board is down.</summary>
    public IRandomSource? Random { get; private set; }

    /// <summary>The text Share sends; empty until the game is over.</summary>
    public string ShareText { get; private set; } = "";

    /// <summary>
    /// Fixes the date: the one the menu or the command line chose, unless it is no date or one after today,
    /// and today otherwise.
    /// </summary>
    public void Begin()
    {
        _startedOn = DailyDate.Today(Engine);
        Date = DailyDate.TryParse(Engine.Settings.Get(SavedKeys.DailyDate), out var chosen) && chosen <= _startedOn ? chosen : _startedOn;
        Random = DailyBoard.Deal(Date);
        Need(DateLine).Text = "Daily " + DailyDate.Text(Date);
    }

    public void FirstBoardDealt() => Random = DailyBoard.Shuffles(Date);

    /// <summary>Marks the tiles an accepted word used: of each letter, the first tiles of the board, as the dimming shows them.</summary>
    public void Accepted(string word)
    {
        Span<int> wanted = stackalloc int[26];
        foreach (var c in word)
        {
            wanted[char.ToUpperInvariant(c) - 'A']++;
        }
        foreach (var tile in Need(Board).Children)
        {
            if (tile.ActiveSelf && tile.Tag is [var letter and >= 'A' and <= 'Z'] && wanted[letter - 'A'] > 0)
            {
                wanted[letter - 'A']--;
                _used[BoardDealer.TileAt(tile.LocalPosition)] = true;
            }
        }
    }

    /// <summary>
    /// The game's daily mark: practice when the date already has a result or is not the day the game started.
    /// Says which on the game-over and makes the share text. A history that cannot be read counts as none.
    /// </summary>
    public DailyMark Finish(float points, FoundWords found, int foundOnBoard, int findable)
    {
        var practice = Date != _startedOn || DailyResults.Of(Engine, Date) is not null;
        Need(Note).Text = Date != _startedOn ? OtherDayNote : practice ? PracticeNote : ResultNote;
        var ownList = Engine.Assets.IsReplaced(AssetFiles.WordList);
        ShareText = DailyShareText.Of(Date, foundOnBoard, findable, points, found.Longest.Length, _used, ownList);
        return new DailyMark(Date, practice);
    }

    public void Share() => Need(Sharer).Share(ShareText);
}
