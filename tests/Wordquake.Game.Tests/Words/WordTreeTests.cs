/*
 * Checks how WordTree files the lines of a text under their first two letters and how it looks
 * words up again. A tree needs buildTree with an alphabet first, or Use with the index of another
 * tree, before loadWords or hasWord; Load does the first two steps for most tests. What cannot be
 * filed is skipped, counted in the index and reported to a log when one is given. The last test
 * files the shipped word list and expects nothing to be skipped.
 */
using Wordquake.Game.Words;
using Wordquake.Platform.Logging;

namespace Wordquake.Game.Tests.Words;

public class WordTreeTests
{
    /// <summary>
    /// Holds the 26 letters once each, but w stands before u, so for some letters the position here
    /// is not the distance from 'a'.
    /// </summary>
    private const string Alphabet = "abcdefghijklmnopqrstwuvxyz";

    private static WordTree Load(string text, ILog? log = null)
    {
        var tree = new WordTree();
        tree.buildTree(Alphabet);
        tree.loadWords(text, log);
        return tree;
    }

    [Fact]
    public void Build_gives_every_pair_of_letters_an_empty_list()
    {
        var tree = new WordTree();
        tree.buildTree(Alphabet);

        // One list for each ordered pair of letters: 26 × 26 = 676.
        Assert.Equal(676, tree.ListCount);
        Assert.Empty(tree.WordsUnder('z', 'z'));
        // Both letters are in the alphabet, so an empty list answers false and does not throw.
        Assert.False(tree.hasWord("zz"));
    }

    [Fact]
    public void Alphabet_of_one_character_gives_one_entry_with_one_empty_list()
    {
        var tree = new WordTree();
        // The alphabet is whatever characters it is given, here a comma, and one character makes 1
        // × 1 = 1 list.
        tree.buildTree(",");

        Assert.Equal(1, tree.ListCount);
        Assert.Empty(tree.WordsUnder(',', ','));
    }

    // Each text files exactly one word, the expected one, under its first two letters.
    [Theory]
    [InlineData("Cat", "cat")]
    [InlineData("dog\r\n", "dog")]
    [InlineData("tree   ", "tree")]
    [InlineData("tree\t\u00a0\u2003\u3000", "tree")]
    [InlineData("ox", "ox")]
    [InlineData("ice cream  ", "ice cream")]
    public void A_line_is_filed_lower_cased_without_trailing_white_space(string text, string filed)
    {
        var log = new MemoryLog();
        var tree = Load(text, log);

        // The list is found by the first two characters of the expected word and must hold nothing
        // else. The empty log checked below shows that trimming and lower-casing are not reported.
        Assert.Equal([filed], tree.WordsUnder(filed[0], filed[1]));
        Assert.True(tree.hasWord(filed));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_text_whose_lines_end_in_a_carriage_return_alone_is_one_piece_filed_whole_and_reported()
    {
        var log = new MemoryLog();
        var tree = Load("lid\rcap\rhat\r", log);

        // Without a line feed the text is one line. The last carriage return goes as trailing
        // white space, while the two inside stay part of the word.
        Assert.Equal(["lid\rcap\rhat"], tree.WordsUnder('l', 'i'));
        Assert.Equal(["word list cannot be used: its lines end in carriage returns only"], log.Lines);
    }

    [Fact]
    public void Trees_that_share_an_index_stay_apart_when_one_of_them_files_more()
    {
        var shared = Load("cat\n").Index;
        var kept = new WordTree();
        var extended = new WordTree();
        kept.Use(shared);
        extended.Use(shared);

        // Adding a word must leave the shared index as it was, or "dog" would turn up in the other
        // tree too.
        extended.loadWords("dog\n");

        Assert.True(extended.hasWord("dog"));
        Assert.False(kept.hasWord("dog"));
        Assert.Equal(["cat"], kept.WordsUnder('c', 'a'));
    }

    [Fact]
    public void Lookup_compares_as_given_without_lower_casing_or_trimming()
    {
        var tree = Load("Cat\ndog\n");

        // The first two letters are lower case here, so the look-up reaches the right list and
        // misses there by exact comparison. A capital among the first two would throw instead.
        Assert.False(tree.hasWord("caT"));
        Assert.False(tree.hasWord("dog "));
        Assert.False(tree.hasWord("ca"));
        Assert.False(tree.hasWord("cats"));
    }

    [Fact]
    public void A_word_on_two_lines_is_filed_twice_and_found()
    {
        var tree = Load("bee\nbat\nbee\n");

        Assert.Equal(["bee", "bee"], tree.WordsUnder('b', 'e'));
        Assert.Equal(["bat"], tree.WordsUnder('b', 'a'));
        Assert.True(tree.hasWord("bee"));
    }

    [Fact]
    public void Lines_that_cannot_be_filed_are_skipped_and_reported_once()
    {
        var log = new MemoryLog();
        var tree = Load("ant\nbee\n apple\n7up\ncow\nb'day\ncafé\nétude\ndeer\n\n   \na\nb \r\nhat\n\n", log);

        Assert.True(tree.hasWord("ant"));
        Assert.True(tree.hasWord("bee"));
        Assert.True(tree.hasWord("cow"));
        Assert.True(tree.hasWord("deer"));
        Assert.True(tree.hasWord("café"));
        Assert.True(tree.hasWord("hat"));
        Assert.Equal(15, tree.Index.Lines);
        Assert.Equal(9, tree.Index.Skipped);
        // One entry covers the whole load. Each reason gives its count and its first line,
        // numbered from one.
        Assert.Equal(
            ["word list: 9 lines skipped (3 empty or white space only, the first is line 10; 2 shorter than two characters, the first is line 12: \"a\"; "
                + "4 not starting with two letters of the alphabet, the first is line 3: \" apple\")"],
            log.Lines);
    }

    [Fact]
    public void One_skipped_line_is_reported_in_the_singular()
    {
        var log = new MemoryLog();
        var tree = Load("ant\r\n2nd\r\nbee\r\n", log);

        Assert.True(tree.hasWord("bee"));
        Assert.Equal(
            ["word list: 1 line skipped (1 not starting with two letters of the alphabet, line 2: \"2nd\")"],
            log.Lines);
    }

    [Fact]
    public void Lower_casing_ignores_the_current_culture()
    {
        // Turkish lower-cases I to dotless ı, which is no letter of the alphabet.
        using (new CultureScope("tr-TR"))
        {
            var log = new MemoryLog();
            var tree = Load("ILIK\nIT\n", log);

            Assert.True(tree.hasWord("ilik"));
            Assert.True(tree.hasWord("it"));
            Assert.Empty(log.Lines);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData(" a")]
    [InlineData("1a")]
    [InlineData("a'")]
    [InlineData("éa")]
    [InlineData("Ab")]
    public void Looking_up_a_word_without_two_letters_of_the_alphabet_fails(string word)
    {
        // The tree holds "ab", so the case "Ab" shows that a capital is refused as a character
        // outside the alphabet, not answered with false.
        var tree = Load("ab\n");

        var fault = Assert.Throws<ArgumentException>(() => tree.hasWord(word));
        Assert.StartsWith($"cannot look up \"{word}\"", fault.Message, StringComparison.Ordinal);
    }

    // Texts filed one after another; the words then filed under the first two letters of the first text, in
    // the order of the texts; words that are not filed. Lists out of ordinal order, and lists that a second
    // text adds to, are searched in an order of their own.
    public static TheoryData<string[], string[], string[]> Filings => new()
    {
        { ["coop\nco-op\ncoo\n"], ["coop", "co-op", "coo"], ["co", "coo-op", "cooq", "co-o"] },
        { ["cafes\ncafe\u0301\ncafe\n"], ["cafes", "cafe\u0301", "cafe"], ["cafe\u0300", "caf", "cafe\u0301s"] },
        { ["cot\n", "cob\ncoy\n"], ["cot", "cob", "coy"], ["coa", "coz", "coc"] },
        { ["bee\nbat\nbee\n", "bee\n", "ant\n"], ["bee", "bee", "bee"], ["be", "beef", "bed"] },
        { ["mix\n", "", "\n"], ["mix"], ["mi", "mixa"] },
        { [Numbered("ab", Enumerable.Range(0, 300).Reverse())], [.. Enumerable.Range(0, 300).Reverse().Select(i => $"ab{i:D3}")], ["ab300", "ab1", "ab0000", "ab-1"] },
        { [Numbered("ba", Enumerable.Range(0, 300)), Numbered("ba", Enumerable.Range(300, 5))], [.. Enumerable.Range(0, 305).Select(i => $"ba{i:D3}")], ["ba305", "ba", "ba00"] },
    };

    [Theory]
    [MemberData(nameof(Filings))]
    public void Every_filed_word_is_found_and_no_other_whatever_the_order_of_the_filing(string[] texts, string[] filed, string[] absent)
    {
        var tree = new WordTree();
        tree.buildTree(Alphabet);
        foreach (var text in texts)
        {
            // Later texts add to the lists that earlier ones filled, and an empty text adds
            // nothing.
            tree.loadWords(text);
        }

        // The words come back in the order of filing, repeats included, whatever order the search
        // uses.
        Assert.Equal(filed, tree.WordsUnder(filed[0][0], filed[0][1]));
        // Goes through every pair of letters, so words in other lists, such as "bat" and "ant",
        // are looked up as well.
        Assert.All(Alphabet.SelectMany(first => Alphabet.SelectMany(second => tree.WordsUnder(first, second))), w => Assert.True(tree.hasWord(w), w));
        // These all begin with two letters of the alphabet, since hasWord would otherwise throw
        // instead of answering false.
        Assert.All(absent, w => Assert.False(tree.hasWord(w), w));
    }

    /// <summary>
    /// Three digits keep the order of the texts the same as that of the numbers: 7 gives "ab007",
    /// which sorts before "ab010". The last word has no line feed after it.
    /// </summary>
    private static string Numbered(string start, IEnumerable<int> numbers) => string.Join("\n", numbers.Select(i => $"{start}{i:D3}"));

    [Fact]
    public void The_shipped_word_list_files_every_line()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", "words.txt"));
        var log = new MemoryLog();
        var tree = Load(text, log);

        Assert.Empty(log.Lines);
        Assert.All(new[] { "quiz", "cat", "brr", "ox", "mix", "civil", "xi" }, w => Assert.True(tree.hasWord(w), w));
        // Both first letters are valid in each of these, so false means that the list really lacks
        // the word.
        Assert.All(new[] { "cc", "kg", "mph", "xxv", "ii", "tsp", "etc" }, w => Assert.False(tree.hasWord(w), w));
    }
}
