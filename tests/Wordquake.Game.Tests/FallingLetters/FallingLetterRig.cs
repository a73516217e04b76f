using System.Numerics;
using Wordquake.Game.FallingLetters;
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.FallingWord;
using Wordquake.Game.Tests.LetterDrop;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;
using Wordquake.Platform.Storage;

namespace Wordquake.Game.Tests.FallingLetters;

/// <summary>
/// A falling-letter scene (Letter Drop or Word Catch) in the headless host, with handles on its controller,
/// its tiles and its fragments, so one test can hold both games to what they share.
/// </summary>
public abstract class FallingLetterRig(TestDriver host)
{
    public TestDriver Host { get; } = host;

    /// <summary>The controller, on the floor.</summary>
    public FallingLetterGame Controller => Host.Get<FallingLetterGame>("Floor");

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
    public void HoldReleases() => Controller.timer = -1000;

    /// <summary>Either game by its scene name, with the shipped word list, loaded and not yet started.</summary>
    public static FallingLetterRig Open(string scene, ISettingsStore? settings = null, int seed = 1) => scene switch
    {
        SceneNames.LetterDrop => new LetterDropGame(settings, seed),
        SceneNames.FallingWords => new WordCatchGame(settings: settings, seed: seed),
        _ => throw new ArgumentException($"{scene} is not a falling-letter game", nameof(scene)),
    };
}
