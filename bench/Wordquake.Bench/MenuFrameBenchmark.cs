using BenchmarkDotNet.Attributes;
using Wordquake.Game.Scenes;
using Wordquake.Platform.Loop;

namespace Wordquake.Bench;

/// <summary>One headless frame of the menu in steady state: nothing pressed, every label already set.</summary>
[MemoryDiagnoser]
public class MenuFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(GameScenes.Catalog());
        _host.Load(SceneNames.Menu).Step(10);
        _host.Click("LetterDrop").Click("dropperBack").Step(10);
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
