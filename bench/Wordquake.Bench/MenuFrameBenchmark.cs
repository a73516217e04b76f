using BenchmarkDotNet.Attributes;
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;
using Wordquake.TestSupport;

namespace Wordquake.Bench;

/// <summary>
/// One headless frame of the menu in steady state (nothing pressed, every label already set), against a
/// frame of a blank scene in the same run.
/// </summary>
[MemoryDiagnoser]
public class MenuFrameBenchmark
{
    private TestDriver _menu = null!;
    private TestDriver _blank = null!;

    [GlobalSetup]
    public void Setup()
    {
        _menu = new TestDriver(GameScenes.Catalog());
        _menu.Load(SceneNames.Menu).Step(10);
        _menu.Click("LetterDrop").Click("dropperBack").Step(10);
        _blank = new TestDriver(new SceneCatalog([new StubScene("blank")]));
        _blank.Load("blank").Step(10);
    }

    [Benchmark(Baseline = true)]
    public void BlankFrame() => _blank.Step();

    [Benchmark]
    public void MenuFrame() => _menu.Step();
}
