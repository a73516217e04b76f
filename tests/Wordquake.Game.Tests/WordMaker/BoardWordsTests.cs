using Wordquake.Game.WordMaker;
using Wordquake.Game.Words;

namespace Wordquake.Game.Tests.WordMaker;

public class BoardWordsTests
{
    private const string Alphabet = "abcdefghijklmnopqrstwuvxyz";

    // C A T S / Q U I Z / D O G E / B I R N: one tile of each letter but I, which lies twice.
    private static int[] Tiles()
    {
        var tiles = new int[26];
        foreach (var c in "CATSQUIZDOGEBIRN")
        {
            tiles[c - 'A']++;
        }

        return tiles;
    }

    private static WordTree Tree(string text)
    {
        var tree = new WordTree();
        tree.buildTree(Alphabet);
        tree.loadWords(text);
        return tree;
    }

    [Fact]
    public void Board_spells_the_words_whose_letters_it_holds_each_tile_once()
    {
        var tree = Tree("""
            zebra
            at
            cat
            cats
            tact
            sass
            iris
            bird
            dogs
            hello
            ice cream
            cat
            quiz
            """);

        var playable = BoardWords.Playable(Tiles(), tree, Alphabet);

        // "at" is too short; tact and sass need a tile more than the board has (iris does not: I lies
        // twice); hello and ice cream have letters it lacks; cat, listed twice, counts once.
        Assert.Equal(["bird", "cat", "cats", "dogs", "iris", "quiz", "zebra"], playable.Order());
        Assert.Equal(["zebra", "bird", "cats"], BoardWords.LongestMissed(playable, ["dogs", "quiz"], 3, UnshownWords.Of("")));
        Assert.Equal(["bird", "cats", "iris"], BoardWords.LongestMissed(playable, ["dogs", "quiz"], 3, UnshownWords.Of("zebra\ncat\n")));
    }

    [Fact]
    public void Shipped_list_gives_a_board_hundreds_of_words_quickly()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", "words.txt"));
        var tree = Tree(text);

        var playable = BoardWords.Playable(Tiles(), tree, Alphabet);

        Assert.Contains("quiz", playable);
        Assert.Contains("bodice", playable);
        Assert.InRange(playable.Count, 100, 5000);
        Assert.All(playable, w => Assert.True(w.Length >= 3));
    }
}
