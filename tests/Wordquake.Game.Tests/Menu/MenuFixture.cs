using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.Support;
using Wordquake.Platform.Core;
using Wordquake.Platform.Headless;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Logging;
using MenuComponent = Wordquake.Game.Menu.Menu;

namespace Wordquake.Game.Tests.Menu;

/// <summary>
/// The menu scene in a headless host, with recording settings, test adverts and empty stand-ins for the
/// three game scenes. <see cref="Build"/> builds the menu without running a frame, so a test can change the
/// scene data before the start sequence runs; <see cref="Open"/> also runs the first frame.
/// </summary>
public sealed class MenuFixture
{
    public MenuFixture(RecordingSettings? settings = null)
    {
        Settings = settings ?? new RecordingSettings();
        var catalog = new SceneCatalog([new MenuScene(), new StubScene(SceneNames.LetterDrop), new StubScene(SceneNames.WordMaker), new StubScene(SceneNames.DailyWordMaker), new StubScene(SceneNames.FallingWords)]);
        Host = new TestDriver(catalog, settings: Settings, adverts: Adverts);
    }

    public TestDriver Host { get; }
    public RecordingSettings Settings { get; }
    public HeadlessAdverts Adverts { get; } = new();

    public MenuComponent Menu => Host.Get<MenuComponent>("Menu");
    public string SceneName => Host.Scene.Name;
    public IReadOnlyList<Fault> Faults => Host.Log.Faults;

    public static MenuFixture Open(RecordingSettings? settings = null) => new MenuFixture(settings).Build().Step();

    public MenuFixture Build()
    {
        Host.Load(SceneNames.Menu);
        return this;
    }

    public MenuFixture Step()
    {
        Host.Step();
        return this;
    }

    public MenuFixture Click(string objectName)
    {
        Host.Click(objectName);
        return this;
    }

    public bool Shown(string objectName) => Host.Find(objectName).ActiveSelf;

    /// <summary>A fresh visit to the menu, then the game's panel and its start button, as a player does.</summary>
    public MenuFixture PressStart(string game)
    {
        Build().Step();
        var (panelButton, panel) = PanelOf(game);
        return Click(panelButton).Click(panel + "Start");
    }

    /// <summary>A game's button on the home panel and its own panel, by the game's scene name.</summary>
    public static (string HomeButton, string Panel) PanelOf(string game) => game switch
    {
        SceneNames.LetterDrop => ("LetterDrop", "dropper"),
        SceneNames.WordMaker => ("WordMaker", "wordWord"),
        SceneNames.FallingWords => ("WordCatch", "wordCatch"),
        _ => throw new ArgumentException($"{game} is not a game", nameof(game)),
    };
}
