using System.Numerics;
using Wordquake.Game.LetterDrop;
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Storage;

namespace Wordquake.Game.Tests.LetterDrop;

/// <summary>A Letter Drop scene in the headless host, with handles on its controller and tiles.</summary>
public sealed class LetterDropGame
{
    public LetterDropGame(ISettingsStore? settings = null, int seed = 1)
        : this(NewHost(settings, seed).Load(SceneNames.LetterDrop))
    {
    }

    private LetterDropGame(TestDriver host) => Host = host;

    public TestDriver Host { get; }

    public numberCrunch Crunch => Host.Get<numberCrunch>("Floor");

    public SceneObject Tile(char letter) => Host.Find(letter.ToString());

    public IEnumerable<SceneObject> Tiles => "ABCDEFGHIJKLMNOPQRSTUVWXYZ".Select(Tile);

    public SceneObject[] Shown => [.. Tiles.Where(t => t.ActiveSelf)];

    public IReadOnlyList<SceneObject> Fragments => Host.Find("drop").Children;

    public Vector3 Gravity
    {
        get => Host.Engine.Physics.Gravity;
        set => Host.Engine.Physics.Gravity = value;
    }

    /// <summary>Shows a tile where it is, as a release does.</summary>
    public SceneObject Show(char letter)
    {
        var tile = Tile(letter);
        tile.SetActive(true);
        return tile;
    }

    /// <summary>Stops the schedule from releasing for a long while, so a test controls which tiles fall.</summary>
    public LetterDropGame HoldReleases()
    {
        Crunch.timer = -1000;
        return this;
    }

    /// <summary>
    /// Starts the game as a player does: the menu, its Letter Drop panel, then the start button. The menu runs
    /// one frame first, so its buttons have started before the first press.
    /// </summary>
    public static LetterDropGame FromMenu(ISettingsStore settings, int seed = 1)
    {
        var host = NewHost(settings, seed).Load(SceneNames.Menu).Step();
        host.Click("LetterDrop").Click("dropperStart");
        return new LetterDropGame(host);
    }

    private static TestDriver NewHost(ISettingsStore? settings, int seed) =>
        new(GameScenes.Catalog(), new EngineOptions { Seed = seed }, settings);
}
