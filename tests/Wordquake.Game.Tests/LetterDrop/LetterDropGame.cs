using Wordquake.Game.LetterDrop;
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.FallingLetters;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Storage;

namespace Wordquake.Game.Tests.LetterDrop;

/// <summary>A Letter Drop scene in the headless host, with handles on its controller and tiles.</summary>
public sealed class LetterDropGame : FallingLetterRig
{
    public LetterDropGame(ISettingsStore? settings = null, int seed = 1)
        : this(NewHost(settings, seed).Load(SceneNames.LetterDrop))
    {
    }

    private LetterDropGame(TestDriver host)
        : base(host)
    {
    }

    public numberCrunch Crunch => Host.Get<numberCrunch>("Floor");

    /// <summary>Stops the schedule from releasing for a long while, so a test controls which tiles fall.</summary>
    public new LetterDropGame HoldReleases()
    {
        base.HoldReleases();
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
