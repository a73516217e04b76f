using Wordquake.Game.Catalog;
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.LetterDrop;
using Wordquake.Game.Tests.Support;
using Wordquake.Game.Tests.WordMaker;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Hosting;

namespace Wordquake.Game.Tests.Shared;

/// <summary>
/// A store that refuses the writes at a game's end (a full disk, a broken table): the game still shows its
/// end with its lists and returns to the menu, says on its game-over screen that the result was not saved,
/// and logs why once, though it tries the save again in every frame of the wait, as it always does.
/// </summary>
public sealed class RefusedSaveTests
{
    private const string Note = "This result could not be saved.";

    [Theory]
    [InlineData(SceneNames.LetterDrop, false)]
    [InlineData(SceneNames.WordMaker, false)]
    [InlineData(SceneNames.LetterDrop, true)]
    [InlineData(SceneNames.WordMaker, true)]
    public void A_refused_save_still_ends_the_game_and_returns_to_the_menu_saying_so_once(string game, bool storeRecovers)
    {
        var settings = new RecordingSettings();
        using var end = new GameEnd(game, settings);
        var host = end.Host;
        settings.Refusing = true;

        end.PlayToTheEnd();

        end.AssertTheEndShows(Note);
        if (storeRecovers)
        {
            // A later pass of the wait saves after all: the result is kept and the note goes.
            settings.Refusing = false;
            host.Step();
            end.AssertTheEndShows("");
            Assert.Equal([("what", end.Kind), ("score", end.Score)], settings.FloatWrites[..2]);
        }
        else
        {
            Assert.Empty(settings.FloatWrites);
        }
        while (host.Scene.Name == game && host.Engine.Time.Elapsed < 200)
        {
            host.Step();
        }
        Assert.Equal(SceneNames.Menu, host.Scene.Name);
        Assert.True(settings.Writes.Count > 4, "the save is tried in every frame of the wait");
        var line = Assert.Single(host.Log.Lines, l => l.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Contains(RecordingSettings.Refusal, line, StringComparison.Ordinal);
        Assert.Empty(host.Log.Faults);
    }

    /// <summary>One game played to its game-over screen: Letter Drop loses its lives with 7 letters scored, Word Maker finds "cat".</summary>
    private sealed class GameEnd : IDisposable
    {
        private readonly string _game;
        private readonly LetterDropGame? _letterDrop;
        private readonly WordMakerRig? _wordMaker;

        public GameEnd(string game, RecordingSettings settings)
        {
            _game = game;
            if (game == SceneNames.LetterDrop)
            {
                _letterDrop = new LetterDropGame(settings);
                _letterDrop.Host.Step();
            }
            else
            {
                _wordMaker = WordMakerRig.StartWithSettings(settings, "cat\n", "CATE QBDF GHJK LMNO");
            }
        }

        public TestDriver Host => _letterDrop?.Host ?? _wordMaker!.Host;

        public float Kind => _letterDrop is null ? GameCatalog.WordMaker.ResultKind : GameCatalog.LetterDrop.ResultKind;

        public float Score => _letterDrop is null ? 5 : 7;

        public void PlayToTheEnd()
        {
            if (_letterDrop is { } letterDrop)
            {
                letterDrop.Crunch.score = 7;
                letterDrop.Crunch.lives = 0;
                Host.Step(2);
                return;
            }
            Host.Type("cat");
            Host.PressKey(Key.Enter);
            // Long frames to the clock's last second, then short ones: the end steps run in each frame of it.
            Host.FrameTime = 1f;
            while (Host.LabelText("roomTime") != "0:1")
            {
                Host.Step();
            }
            Host.FrameTime = 1f / 60f;
            Host.Step();
        }

        public void AssertTheEndShows(string note)
        {
            Assert.Equal(_game, Host.Scene.Name);
            Assert.True(Host.Find("gameover").ActiveSelf);
            if (_wordMaker is { } wordMaker)
            {
                Assert.False(Host.Find("overGame").ActiveSelf);
                Assert.Equal("Score: 5", Host.LabelText("EndScore"));
                Assert.Equal(["cat"], wordMaker.FoundList());
                Assert.Equal("You found 1 of the board's 1 word", Host.LabelText("wordsFound"));
            }
            else
            {
                Assert.Equal("Score: 7", Host.LabelText("FinalScore"));
                Assert.Equal("Lives: 0", Host.LabelText("livesA"));
            }
            Assert.Equal(note, Host.LabelText("resultNotSaved"));
        }

        public void Dispose() => _wordMaker?.Dispose();
    }
}
