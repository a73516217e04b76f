using BenchmarkDotNet.Attributes;
using Wordquake.Game.Catalog;
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;
using Wordquake.TestSupport;

namespace Wordquake.Bench;

/// <summary>
/// The Progress panel's data, read from a settings file holding 100,000 finished games spread over the three
/// games (one query a game, as the panel opens), and a menu frame with the panel shown.
/// </summary>
[MemoryDiagnoser]
public class ProgressBenchmark
{
    private const int Games = 100_000;
    private static readonly IReadOnlyList<GameEntry> AllGames = GameCatalog.Standard.Games;

    private TempFolder _folder = null!;
    private SqliteSettingsStore _settings = null!;
    private SqliteGameHistory _history = null!;
    private TestDriver _menu = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = new TempFolder();
        var log = new MemoryLog();
        _settings = (SqliteSettingsStore)SqliteSettingsStore.Open(_folder.Path, log).Store;
        _history = (SqliteGameHistory)SqliteGameHistory.Open(Path.Combine(_folder.Path, SqliteSettingsStore.FileName), log).History;
        var ended = new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);
        for (var i = 0; i < Games; i++)
        {
            var game = AllGames[i % AllGames.Count];
            var words = game.WordGame;
            _history.Append(new GameRecord(game.HistoryName, i % 97, ended.AddMinutes(i), 90, words ? i % 12 : 0, words ? "quartz" : ""));
        }

        _menu = new TestDriver(GameScenes.Catalog());
        for (var i = 0; i < 60; i++)
        {
            _menu.History.Append(new GameRecord(AllGames[i % AllGames.Count].HistoryName, i % 17, ended, 90, 3, "quartz"));
        }
        _menu.Load(SceneNames.Menu).Step(10);
        _menu.Click("ProgressButton").Step(10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _history.Dispose();
        _settings.Dispose();
        _folder.Dispose();
    }

    /// <summary>What the panel reads as it opens: every game's standing.</summary>
    [Benchmark]
    public int PanelData()
    {
        var games = 0;
        foreach (var game in AllGames)
        {
            games += _history.Standing(game.HistoryName, 30).Games;
        }
        return games;
    }

    [Benchmark]
    public void MenuFrameWithProgress() => _menu.Step();
}
