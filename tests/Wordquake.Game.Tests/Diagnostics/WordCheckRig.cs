using Wordquake.Game.Diagnostics;
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Storage;

namespace Wordquake.Game.Tests.Diagnostics;

/// <summary>The word-list check scene in the headless host with a word list of the test's own, run for its first frame.</summary>
internal sealed class WordCheckRig : IDisposable
{
    private readonly TempFolder _assets = new();

    public WordCheckRig(string words, string? savedWord = null)
    {
        File.WriteAllText(_assets.File("list.txt"), words);
        var settings = new MemorySettingsStore();
        if (savedWord is not null)
        {
            settings.SetString(SavedKeys.Word.Name, savedWord);
        }
        Host = new TestDriver(new SceneCatalog([new WordCheckScene("list.txt"), new StubScene(SceneNames.Menu)]), new EngineOptions { AssetsDirectory = _assets.Path }, settings);
        Host.Load(SceneNames.WordCheck).Step();
    }

    public TestDriver Host { get; }

    public checkSpelling Facts => Host.Get<checkSpelling>("checkSpelling");

    /// <summary>The log lines that pressing "Look Up" writes.</summary>
    public IReadOnlyList<string> LookUp()
    {
        var before = Host.Log.Lines.Count;
        Host.Click("LookUp");
        return [.. Host.Log.Lines.Skip(before)];
    }

    public void Dispose() => _assets.Dispose();
}
