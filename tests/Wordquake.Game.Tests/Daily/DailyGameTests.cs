/*
 * Plays daily games to the end and checks what they leave behind: the note, the history records
 * and the text to share. The constructor writes a three-word list and sets the clock to one minute
 * before midnight; PlayToTheEnd loads the scene, types a word if it is given one and lets
 * EndTheClock run the time out. xUnit makes a new instance for each test, so games share history
 * and settings within one test only.
 */
using Wordquake.Game.Daily;
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Storage;

namespace Wordquake.Game.Tests.Daily;

public sealed class DailyGameTests : IDisposable
{
    // The board of this date is AROU UURA AONR DIGA; of the list, it spells rain and gourd.
    private static readonly DateTimeOffset Day = new(2027, 1, 2, 23, 59, 0, TimeSpan.Zero);

    private readonly TempFolder _assets = new();
    private readonly TestDriver _host;

    public DailyGameTests()
    {
        File.WriteAllText(_assets.File("list.txt"), "rain\ngourd\nzebra\n");
        var catalog = new SceneCatalog([new WordMakerScene("list.txt", daily: true), new StubScene(SceneNames.Menu)]);
        _host = new TestDriver(catalog, new EngineOptions { AssetsDirectory = _assets.Path });
        _host.Clock.Now = Day;
    }

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// The order of the three games matters, since the history left by the first makes the second
    /// one practice. The third is played on the day before, chosen through the saved date.
    /// </summary>
    [Fact]
    public void The_first_daily_game_finished_on_a_date_is_its_result_and_later_ones_are_practice()
    {
        PlayToTheEnd("rain");
        Assert.Equal(DailyGame.ResultNote, _host.LabelText("dailyNote"));
        PlayToTheEnd("rain");
        Assert.Equal(DailyGame.PracticeNote, _host.LabelText("dailyNote"));
        _host.Settings.SetString(SavedKeys.DailyDate.Name, "2027-01-01");
        PlayToTheEnd();
        Assert.Equal(DailyGame.OtherDayNote, _host.LabelText("dailyNote"));

        // The records come oldest first, and the flag is false for the one game that counts as a
        // result.
        var marks = _host.History.List(null, 10).Select(r => r.Daily).ToList();
        Assert.Equal(
            [new DailyMark(new DateOnly(2027, 1, 2), false), new DailyMark(new DateOnly(2027, 1, 2), true), new DailyMark(new DateOnly(2027, 1, 1), true)],
            marks);
        Assert.Equal([4f], _host.History.DailyResults("word-maker").Select(r => r.Score));
        // The saved result is a Word Maker result, for the Word Maker best.
        Assert.Equal(2f, _host.Settings.GetFloat(SavedKeys.What.Name));
    }

    [Fact]
    public void A_game_that_runs_past_midnight_counts_for_the_date_it_started()
    {
        _host.Load(SceneNames.DailyWordMaker).Step();
        // The clock moves to 00:04 on 3 January while the game is open, which is why PlayToTheEnd
        // does not fit here.
        _host.Clock.Now = Day.AddMinutes(5);
        EndTheClock();

        Assert.Equal(DailyGame.ResultNote, _host.LabelText("dailyNote"));
        Assert.Equal(new DateOnly(2027, 1, 2), Assert.Single(_host.History.DailyResults("word-maker")).Daily!.Date);
    }

    [Fact]
    public void Share_sends_the_counts_and_a_grid_of_the_used_tiles_but_no_word()
    {
        PlayToTheEnd("rain");

        _host.Click("Share");

        var text = Assert.Single(_host.SharedTexts.Shown).Text;
        Assert.Equal("Wordquake Word Maker Daily 2027-01-02\n1/2 words, 4 points\nLongest word: 4 letters\n##..\n....\n..#.\n.#..", text);
        Assert.True(text.Length < DailyShareText.MaxLength);
        Assert.DoesNotContain("rain", text, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_result_on_a_players_own_list_says_so()
    {
        // With no word found, a sentence takes the place of the longest-word line.
        var text = DailyShareText.Of(new DateOnly(2027, 1, 2), 0, 2, 0, 0, new bool[16], ownList: true);

        Assert.Equal("Wordquake Word Maker Daily 2027-01-02\n0/2 words, 0 points\nNo word found\n....\n....\n....\n....\nPlayed on my own word list", text);
    }

    private void PlayToTheEnd(string word = "")
    {
        _host.Load(SceneNames.DailyWordMaker).Step();
        if (word.Length > 0)
        {
            _host.Type(word);
            _host.PressKey(Key.Enter);
        }
        EndTheClock();
    }

    private void EndTheClock()
    {
        // Half-second frames reach the end in fewer steps. The usual frame time is put back
        // afterwards for whatever the test does next.
        _host.FrameTime = 0.5f;
        while (!_host.Find("gameover").ActiveSelf)
        {
            _host.Step();
        }
        _host.FrameTime = 1f / 60f;
    }
}
