using BenchmarkDotNet.Attributes;
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Platform.Hosting;

namespace Wordquake.Bench;

/// <summary>
/// One headless frame of Word Maker in play: a dealt board, a word being spelt, the clock running. A game
/// lasts about 5,300 frames of 1/60 s, so every iteration starts a fresh game and runs 4,096 frames of it.
/// With a frame time of 0 the clock stands still and no label changes: the frame's fixed cost.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(4096)]
public class WordMakerFrameBench
{
    private TestDriver _host = null!;

    [Params(0f, 1f / 60f)]
    public float FrameTime { get; set; }

    [IterationSetup]
    public void StartGame()
    {
        _host = new TestDriver(GameScenes.Catalog(), frameTime: FrameTime);
        _host.Load(SceneNames.WordMaker);
        _host.StepTime(1f / 60f);
        foreach (var letter in "aeiourstln")
        {
            _host.Type(letter.ToString());
        }

        _host.Step(10);
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
