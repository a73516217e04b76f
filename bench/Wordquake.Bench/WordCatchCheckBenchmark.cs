using BenchmarkDotNet.Attributes;
using Wordquake.Game.FallingWord;
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.UI;

namespace Wordquake.Bench;

/// <summary>
/// Word Catch's test of a word that the shipped list holds: the lower-casing, the lookup, the points, the
/// play area cleared and the verdict's routine started. Each test starts a routine that waits two seconds;
/// no frame runs here, so the scene is loaded again after each iteration to drop them.
/// </summary>
[MemoryDiagnoser]
public class WordCatchCheckBenchmark
{
    private const int Checks = 100_000;

    private TestDriver _host = null!;
    private wordgames _game = null!;
    private Label _word = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestDriver(GameScenes.Catalog());
        Reload();
        CheckAListedWord();
        if (_host.LabelText("aWord") != "YES!" || _game.score != 7 * Checks)
        {
            throw new InvalidOperationException("the measured test would not be of a listed word");
        }
        Reload();
    }

    [IterationCleanup]
    public void Reload()
    {
        _host.Load(SceneNames.FallingWords).Step();
        _game = _host.Get<wordgames>("Floor");
        _word = _host.Get<Label>("theWord");
    }

    [Benchmark(OperationsPerInvoke = Checks)]
    public float CheckAListedWord()
    {
        for (var i = 0; i < Checks; i++)
        {
            _word.Text = "CRATE";
            _game.CheckSpelling();
        }
        return _game.score;
    }
}
