using System.Numerics;
using Wordquake.Game.FallingWord;
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.FallingLetters;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Storage;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Tests.FallingWord;

/// <summary>
/// Word Catch in the headless host: with the shipped word list and every scene of the game, or with a word
/// list of the test's own beside a stand-in menu. Loaded, not yet started.
/// </summary>
public sealed class WordCatchGame : FallingLetterRig, IDisposable
{
    private readonly TempFolder? _assets;

    public WordCatchGame(string? words = null, ISettingsStore? settings = null, int seed = 1)
        : this(words is null ? null : new TempFolder(), words, settings, seed)
    {
    }

    private WordCatchGame(TempFolder? assets, string? words, ISettingsStore? settings, int seed)
        : base(NewHost(assets, words, settings, seed))
    {
        _assets = assets;
    }

    private WordCatchGame(TestDriver host)
        : base(host)
    {
    }

    public wordgames Game => Host.Get<wordgames>("Floor");

    public string Word => Host.LabelText("theWord");

    public Label Verdict => Host.Get<Label>("aWord");

    /// <summary>Where the game's own word list lies, for a test's own list.</summary>
    public string ListPath => _assets?.File("list.txt") ?? throw new InvalidOperationException("the game plays the shipped list");

    /// <summary>Starts the game and holds the releases, so the test chooses which tiles fall.</summary>
    public WordCatchGame Started()
    {
        Host.Step();
        HoldReleases();
        return this;
    }

    /// <summary>
    /// Presses each letter's tile with the pointer while it falls, as a player spells a word; the tile is shown
    /// in the middle of the play area, clear of the top row where other tiles wait or start to fall.
    /// </summary>
    public WordCatchGame Catch(string letters)
    {
        foreach (var letter in letters)
        {
            Show(letter).LocalPosition = new Vector3(0, 200, 0);
            Host.Click(letter.ToString());
        }
        return this;
    }

    /// <summary>
    /// Starts the game as a player does: the menu, the Word Catch panel, then its start button, which may run
    /// the advert gate instead. The menu runs one frame first, so its buttons have started before the first press.
    /// </summary>
    public static WordCatchGame FromMenu(ISettingsStore settings, IAdvertService adverts, int seed = 1)
    {
        var host = new TestDriver(GameScenes.Catalog(), new EngineOptions { Seed = seed }, settings, adverts).Load(SceneNames.Menu).Step();
        host.Click("WordCatch").Click("wordCatchStart");
        return new WordCatchGame(host);
    }

    public void Dispose() => _assets?.Dispose();

    private static TestDriver NewHost(TempFolder? assets, string? words, ISettingsStore? settings, int seed)
    {
        if (assets is null)
        {
            return new TestDriver(GameScenes.Catalog(), new EngineOptions { Seed = seed }, settings).Load(SceneNames.FallingWords);
        }
        File.WriteAllText(assets.File("list.txt"), words);
        var catalog = new SceneCatalog([new FallingWordsScene("list.txt"), new StubScene(SceneNames.Menu)]);
        return new TestDriver(catalog, new EngineOptions { Seed = seed, AssetsDirectory = assets.Path }, settings).Load(SceneNames.FallingWords);
    }
}
