using Wordquake.Desktop.Cli;
using Wordquake.Desktop.Hosting;
using Wordquake.Game.Catalog;
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;

namespace Wordquake.Desktop.Tests;

/// <summary>Each real scene soaked by the monkey for ten simulated minutes, through the run's own engine and data folder.</summary>
public sealed class SoakTests : IDisposable
{
    private const int TenMinutes = 36_000;
    private const int MonkeySeed = 2;

    // Above what a scene holds as built and played, so that only a leak reaches them: the menu 78, Letter Drop under
    // 160, Word Catch 109, Word Maker up to 1,852 seen in ten hours, at its end, where the list of found words is copied in every
    // frame of the last second (two objects a word a frame).
    private static readonly Dictionary<string, int> MostObjects = new()
    {
        [SceneNames.Menu] = 200,
        [SceneNames.LetterDrop] = 400,
        [SceneNames.WordMaker] = 3_000,
        [SceneNames.DailyWordMaker] = 3_000,
        [SceneNames.FallingWords] = 400,
    };

    private readonly TempFolder _data = new();

    /// <summary>The menu, every game of the catalog and its daily board.</summary>
    public static TheoryData<string> Scenes =>
    [
        SceneNames.Menu,
        .. GameCatalog.Standard.Games.Select(game => game.Scene),
        .. GameCatalog.Standard.Games.Select(game => game.DailyBuilder?.Name).OfType<string>(),
    ];

    public void Dispose() => _data.Dispose();

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Ten_minutes_of_random_play_log_no_fault_and_hold_a_bounded_number_of_objects(string scene)
    {
        var options = new RunOptions(scene, _data.Path, MonkeySeed, false, AdvertMode.On, WindowSize.Default, false, null, TenMinutes, true, null, MonkeySeed);

        var report = HeadlessRun.Soak(options, GameScenes.Catalog(), TextWriter.Null);

        Assert.Equal(TenMinutes, report.Frames);
        Assert.True(report.FaultTotal == 0, string.Join(Environment.NewLine, report.Lines()));
        // The soak stays long enough in the scene it starts in to reach its ends (game over, the list of words).
        // The menu is a way through: any Enter on a game's panel plays, and Play Again comes back through it.
        var share = scene == SceneNames.Menu ? 20 : 10;
        Assert.True(report.Scenes[scene].Frames > TenMinutes / share, $"only {report.Scenes[scene].Frames} frames in \"{scene}\"");
        Assert.All(report.Scenes.Values, s => Assert.True(s.PeakObjects <= MostObjects[s.Name], $"\"{s.Name}\" held {s.PeakObjects} objects after frame {s.PeakObjectsFrame}"));
    }

    [Fact]
    public void The_soak_shares_into_a_folder_of_its_own_that_it_removes_and_never_into_the_players()
    {
        var options = new RunOptions(SceneNames.Menu, _data.Path, MonkeySeed, false, AdvertMode.On, WindowSize.Default, false, null, TenMinutes, true, null, MonkeySeed);

        HeadlessRun.Soak(options, GameScenes.Catalog(), TextWriter.Null);

        const string Saved = "share: the text is saved as ";
        var saves = File.ReadLines(Path.Combine(_data.Path, DataFolder.LogFileName))
            .Select(line => line.IndexOf(Saved, StringComparison.Ordinal) is var at and >= 0 ? line[(at + Saved.Length)..] : null)
            .OfType<string>()
            .ToList();
        Assert.NotEmpty(saves);
        var folders = saves.Select(Path.GetDirectoryName).Distinct().ToList();
        var folder = Assert.Single(folders);
        Assert.StartsWith(Path.GetTempPath(), folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        Assert.NotEqual(Path.TrimEndingDirectorySeparator(SaveFolder.Default()), folder);
        Assert.False(Directory.Exists(folder));
    }
}
