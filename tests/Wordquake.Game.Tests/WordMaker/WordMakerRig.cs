using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Game.WordMaker;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Storage;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Tests.WordMaker;

/// <summary>
/// Word Maker in the headless host with a word list of the test's own and boards chosen by the test
/// (see <see cref="RiggedBag"/>), started and run for its first frame.
/// </summary>
internal sealed class WordMakerRig : IDisposable
{
    private readonly TempFolder _assets = new();

    private readonly float _frameTime;

    private WordMakerRig(Action<string> makeList, IReadOnlyList<string> deals, float frameTime, bool runFirstFrame = true, ISettingsStore? settings = null, string unshown = "")
    {
        makeList(ListPath);
        File.WriteAllText(_assets.File(AssetFiles.UnshownWords), unshown);
        (var seed, var bag) = RiggedBag.For([.. deals.Select(d => d.Replace(" ", ""))]);
        var catalog = new SceneCatalog([new WordMakerScene("list.txt", bag), new StubScene("test")]);
        Host = new TestDriver(catalog, new EngineOptions { Seed = seed, AssetsDirectory = _assets.Path }, settings, frameTime: frameTime);
        _frameTime = frameTime;
        Host.Load("wordgame");
        if (runFirstFrame)
        {
            Host.StepTime(frameTime);
        }
    }

    public TestDriver Host { get; }

    /// <summary>Where the game's word list lies; the test may change it once the game has started.</summary>
    public string ListPath => _assets.File("list.txt");

    public spellWord Game => Host.Get<spellWord>("WordMaker");

    public bool SubmitClickable => Host.Get<Button>("Submit").Clickable;

    /// <summary>Starts a game whose board deals are <paramref name="deals"/>: 16 letters each, row by row.</summary>
    public static WordMakerRig Start(string words, params string[] deals) => new(Writes(words), deals, 1f / 60f);

    public static WordMakerRig StartWithFrames(float frameTime, string words, params string[] deals) =>
        new(Writes(words), deals, frameTime);

    /// <summary>As <see cref="StartWithFrames"/>, with <paramref name="unshown"/> as the words the game never shows unasked.</summary>
    public static WordMakerRig StartHiding(string unshown, float frameTime, string words, params string[] deals) =>
        new(Writes(words), deals, frameTime, unshown: unshown);

    /// <summary>Starts a game whose word list <paramref name="makeList"/> makes at the path it is given.</summary>
    public static WordMakerRig StartWithList(Action<string> makeList, params string[] deals) => new(makeList, deals, 1f / 60f);

    /// <summary>Loads the game without running a frame, so a test can give input to its first frame.</summary>
    public static WordMakerRig Load(string words, params string[] deals) => new(Writes(words), deals, 1f / 60f, runFirstFrame: false);

    /// <summary>Loads the game's scene afresh, as the menu does, and runs its first frame; it deals the next of the deals.</summary>
    public void StartAgain()
    {
        Host.Load("wordgame");
        Host.StepTime(_frameTime);
    }

    public static WordMakerRig StartWithSettings(ISettingsStore settings, string words, params string[] deals) =>
        new(Writes(words), deals, 1f / 60f, settings: settings);

    private static Action<string> Writes(string words) => path => File.WriteAllText(path, words);

    /// <summary>The board's letters row by row, read from the tiles shown under the board.</summary>
    public string Board() => new([.. Host.Find("drop").Children
        .Where(t => t.ActiveSelf)
        .OrderByDescending(t => t.LocalPosition.Y).ThenBy(t => t.LocalPosition.X)
        .Select(t => t.Tag[0])]);

    public int Plays(string clip) => Host.Audio.Played.Count(c => c == clip);

    /// <summary>The words listed on the end screen, shown, in order: the found ones, or those of another list.</summary>
    public IEnumerable<string> FoundList(string list = "panelList") => Host.Find(list).Children
        .Where(e => e.ActiveSelf)
        .Select(e => e.Children[0].GetComponent<Label>()!.Text);

    public SceneObject Find(string name) => Host.Find(name);

    public void Dispose() => _assets.Dispose();
}
