/*
 * Plays one whole game with the shipped scenes and word list, from the menu through one scored
 * word to the menu that shows the new best. LongestWordOnTheBoard works out from the tiles on show
 * which word to click, so the test needs no fixed board. The score is read before the clock runs
 * out, because the game scene is gone by the time the menu is checked.
 */
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Game.WordMaker;
using Wordquake.Game.Words;
using Wordquake.Platform.Hosting;

namespace Wordquake.Game.Tests.WordMaker;

public class WordMakerWholeGameTests
{
    [Fact]
    public void Game_from_the_menu_to_the_end_of_the_clock_brings_back_a_menu_with_the_new_best()
    {
        var host = new TestDriver(GameScenes.Catalog());
        host.Load(SceneNames.Menu).Step();
        host.Click("WordMaker");
        host.Click("wordWordStart");
        Assert.Equal(SceneNames.WordMaker, host.Scene.Name);
        host.Step();

        // Spell the board's longest word by clicking its tiles, then submit it with the button.
        var word = LongestWordOnTheBoard(host);
        foreach (var letter in word)
        {
            host.Click(char.ToUpperInvariant(letter) + "1(Clone)");
        }

        host.Click("Submit");
        Assert.Equal("YES!", host.LabelText("spelling"));
        var score = host.Get<spellWord>("WordMaker").scoreC;
        // The expected score is added up from the points of the single letters, independently of
        // the game's own sum.
        Assert.Equal(word.Sum(c => LetterPoints.Of(char.ToUpperInvariant(c))), score);

        // Half-second frames shorten the wait for the clock; the limit of 120 seconds ends the
        // loop if the menu never returns.
        host.FrameTime = 0.5f;
        while (host.Scene.Name == SceneNames.WordMaker && host.Engine.Time.Elapsed < 120)
        {
            host.Step();
        }

        Assert.Equal(SceneNames.Menu, host.Scene.Name);
        // Gives the new menu a frame to run before its best score is read.
        host.Step();
        Assert.Equal(score, host.Settings.GetFloat("pbword"));
        Assert.EndsWith(score.ToString(System.Globalization.CultureInfo.InvariantCulture), host.LabelText("PBscoreA"));
        Assert.Empty(host.Log.Faults);
    }

    private static string LongestWordOnTheBoard(TestDriver host)
    {
        var tiles = new int[26];
        foreach (var tile in host.Find("drop").Children.Where(t => t.ActiveSelf))
        {
            // Counts tiles by letter, with A at index 0 and C at index 2.
            tiles[tile.Tag[0] - 'A']++;
        }

        // One constant serves both buildTree and Playable, so the two work with the same letter
        // order; in it w comes before u.
        const string Alphabet = "abcdefghijklmnopqrstwuvxyz";
        var tree = new WordTree();
        tree.buildTree(Alphabet);
        tree.loadWords(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", AssetFiles.WordList)));
        // MaxBy returns the first of several longest words, and null for none, so the test relies
        // on a board with at least one playable word.
        return BoardWords.Playable(tiles, tree, Alphabet).MaxBy(w => w.Length)!;
    }
}
