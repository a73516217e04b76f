/*
 * Checks that a daily board follows from the date, whatever the word list or the engine's seed,
 * and which date the scene deals. Play builds a host, fixes its clock and saved date, loads the
 * daily scene, clicks Shuffle as often as asked and returns the board read from the tiles. The
 * expected letters come from the Golden table or from DailyBoard.Letters, which needs no running
 * game.
 */
using Wordquake.Game.Daily;
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;

namespace Wordquake.Game.Tests.Daily;

public sealed class DailyBoardTests : IDisposable
{
    private readonly TempFolder _assets = new();

    public void Dispose() => _assets.Dispose();

    // Pinned: every player of these dates has had these boards, so no later version may change them.
    public static TheoryData<string, string> Golden => new()
    {
        { "2026-12-31", "JILA IIBI OSNE IURW" },
        { "2027-01-01", "BTLD DOEY NJIC EELO" },
        { "2027-01-02", "AROU UURA AONR DIGA" },
    };

    [Theory]
    [MemberData(nameof(Golden))]
    public void A_dates_board_is_the_pinned_one_in_the_game_and_without_it_whatever_the_word_list(string date, string board)
    {
        var day = Date(date);
        // The table separates the rows with spaces for the reader; the boards compared are 16
        // letters without gaps.
        Assert.Equal(board.Replace(" ", ""), DailyBoard.Letters(day, WordMakerScene.ClassicBag));

        Assert.Equal(board.Replace(" ", ""), Play(day, "cat\ndog\n").Board);
        Assert.Equal(board.Replace(" ", ""), Play(day, "zebra\nquartz\nrain\n").Board);
    }

    [Fact]
    public void Shuffles_draw_the_same_boards_for_everyone_from_a_stream_of_their_own()
    {
        var first = Play(Date("2027-01-02"), "cat\n", shuffles: 2);
        var second = Play(Date("2027-01-02"), "dog\n", shuffles: 2);

        Assert.Equal(first.Board, second.Board);
        // Without this, a Shuffle button that did nothing would pass the comparison above.
        Assert.NotEqual(DailyBoard.Letters(Date("2027-01-02"), WordMakerScene.ClassicBag), first.Board);
        // The engine's own seed takes no part.
        Assert.Equal(first.Board, Play(Date("2027-01-02"), "cat\n", shuffles: 2, seed: 99).Board);
    }

    [Fact]
    public void The_saved_date_is_dealt_unless_it_is_after_today()
    {
        // A past date is dealt as saved. 2027-01-03 is after the clock's date and 02/01/2027 is
        // not in the saved format, so both give way to today.
        Assert.Equal("Daily 2026-12-31", Play(Date("2027-01-02"), "cat\n", saved: "2026-12-31").Host.LabelText("dailyDate"));
        Assert.Equal("Daily 2027-01-02", Play(Date("2027-01-02"), "cat\n", saved: "2027-01-03").Host.LabelText("dailyDate"));
        Assert.Equal("Daily 2027-01-02", Play(Date("2027-01-02"), "cat\n", saved: "02/01/2027").Host.LabelText("dailyDate"));
    }

    private (TestDriver Host, string Board) Play(DateOnly date, string words, int shuffles = 0, int seed = 1, string saved = "")
    {
        // Each call overwrites the one list file, so it must be written before the scene that
        // reads it is loaded.
        File.WriteAllText(_assets.File("list.txt"), words);
        var catalog = new SceneCatalog([new WordMakerScene("list.txt", daily: true), new StubScene(SceneNames.Menu)]);
        var host = new TestDriver(catalog, new EngineOptions { Seed = seed, AssetsDirectory = _assets.Path });
        // The clock and the saved date are set before Load, because the scene chooses the date to
        // deal from them.
        host.Clock.Now = new DateTimeOffset(date.ToDateTime(new TimeOnly(12, 0)), TimeSpan.Zero);
        host.Settings.SetString(SavedKeys.DailyDate.Name, saved);
        host.Load(SceneNames.DailyWordMaker).Step();
        for (var i = 0; i < shuffles; i++)
        {
            host.Click("Shuffle");
        }
        return (host, DailyGameRig.Board(host));
    }

    private static DateOnly Date(string text) => DateOnly.ParseExact(text, DailyDate.Format, System.Globalization.CultureInfo.InvariantCulture);
}
