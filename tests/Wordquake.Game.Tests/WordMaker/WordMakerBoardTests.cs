/*
 * Tests how Word Maker deals its board of sixteen tiles: when a deal is rejected and repeated,
 * what the Shuffle button resets, and what the shipped bag holds. Tests with chosen boards pass
 * the deals to WordMakerRig, which hands them out in the order given, and then read the board, the
 * log and the game's counters. AssertCountersMatch ties the letter counters to the tiles on show.
 * It has to run while no word is being typed, since an accepted letter lowers its counter.
 */
using Wordquake.Game.Scenes;
using Wordquake.Game.Shared;
using Wordquake.Platform.Hosting;

namespace Wordquake.Game.Tests.WordMaker;

public class WordMakerBoardTests
{
    private const string Words = "cat\ncats\nact\n";

    // Two different vowels among the examined columns 1, 3 and 4: A and O.
    private const string Passing = "ACTS ODGE BIRD FKNL";

    /// <summary>
    /// Each row pairs the deals handed out with the log lines expected. The last deal is the one
    /// that must stay. In the longest row the third deal has E in columns 1 and 4, which is still
    /// one vowel, so it fails as well.
    /// </summary>
    public static TheoryData<string[], string[]> Deals => new()
    {
        // A in column 1 and O in column 3: passes at once, nothing logged.
        { ["ABOC DFGH JKLM NPRS"], [] },
        // Four E and no other vowel: fails, dealt again.
        { ["EBEC EDEF GHJK LMNP", Passing], ["shuffle"] },
        // A and O only in column 2, then only U: two failed deals.
        { ["BACD FOGH JKLM NPRS", "UBCD FGHJ KLMN PRST", Passing], ["shuffle", "shuffleAgain"] },
        { ["BACD FOGH JKLM NPRS", "UBCD FGHJ KLMN PRST", "EBCE FGHJ KLMN PRST", Passing], ["shuffle", "shuffleAgain", "shuffleAgain"] },
    };

    [Theory]
    [MemberData(nameof(Deals))]
    public void Board_is_dealt_again_until_two_different_vowels_lie_outside_column_two(string[] deals, string[] lines)
    {
        using var rig = WordMakerRig.Start(Words, deals);

        Assert.Equal(deals[^1].Replace(" ", ""), rig.Board());
        Assert.Equal(lines, rig.Host.Log.Lines);
        // One click is played for each repeated deal, so a board accepted at once is silent.
        Assert.Equal(lines.Length, rig.Plays(SoundClips.Click));
        // The vowel tallies used to judge a deal must be back at zero once a board is accepted.
        Assert.Equal(0, rig.Game.HowManyAEIOU + rig.Game.checkForA + rig.Game.checkForE + rig.Game.checkForI + rig.Game.checkForO + rig.Game.checkForU);
        AssertCountersMatch(rig);
    }

    [Fact]
    public void Counter_of_a_letter_on_several_tiles_starts_at_their_number()
    {
        // Three E lie on this board, two in the first row and one in the second. E and A in the
        // examined columns let the deal pass at once.
        using var rig = WordMakerRig.Start(Words, "EEAB CEDF GHJK LMNP");

        Assert.Equal(3, rig.Game.NE);
        Assert.Equal(1, rig.Game.NA);
        Assert.Equal(0, rig.Game.NZ);
        AssertCountersMatch(rig);
    }

    [Fact]
    public void Shuffle_button_deals_a_new_board_and_keeps_found_words_and_scores()
    {
        using var rig = WordMakerRig.Start(Words, Passing, "CATE OBIN DFGH KLMP");
        rig.Host.Type("cat");
        rig.Host.PressKey(Platform.Backends.Key.Enter);
        // Leaves a word half typed, so that the shuffle has something to clear.
        rig.Host.Type("ac");
        var clicks = rig.Plays(SoundClips.Click);

        rig.Host.Click("Shuffle");

        Assert.Equal("CATEOBINDFGHKLMP", rig.Board());
        // Counts hidden children too, so tiles of the old board left behind would show up here.
        Assert.Equal(16, rig.Find("drop").Children.Count);
        Assert.Equal("", rig.Host.LabelText("word"));
        Assert.Equal("", rig.Game.wordA);
        Assert.Equal("Pts: 0", rig.Host.LabelText("maybeScoreB"));
        Assert.Equal(5, rig.Game.scoreB);
        Assert.Equal(5, rig.Game.scoreC);
        Assert.Equal(clicks + 1, rig.Plays(SoundClips.Click));
        AssertCountersMatch(rig);

        // The new board can spell cat again. USED! shows that the found words outlived the
        // shuffle.
        rig.Host.Type("cat");
        rig.Host.PressKey(Platform.Backends.Key.Enter);
        Assert.Equal("USED!", rig.Host.LabelText("spelling"));
    }

    [Theory]
    [InlineData("Shuffle", "CATEOBINDFGHKLMP", "")]
    [InlineData("c", "ACTSODGEBIRDFKNL", "C")]
    public void Input_in_the_first_frame_finds_the_board_dealt(string input, string board, string word)
    {
        // No frame has run yet, so the input below arrives in the game's first one. The Shuffle
        // row expects the second deal, which shows that the first was dealt before the click was
        // handled.
        using var rig = WordMakerRig.Load(Words, Passing, "CATE OBIN DFGH KLMP");

        if (input == "Shuffle")
        {
            rig.Host.Click("Shuffle");
        }
        else
        {
            rig.Host.Type(input);
        }

        Assert.Equal(16, rig.Find("drop").Children.Count);
        Assert.Equal(board, rig.Board());
        Assert.Equal(word, rig.Host.LabelText("word"));
        Assert.Equal(word.Length, rig.Game.LetterCount);
        Assert.Empty(rig.Host.Log.Faults);
    }

    [Fact]
    public void Shipped_scene_deals_from_a_classic_bag_of_hidden_templates()
    {
        var host = new TestDriver(GameScenes.Catalog());
        host.Load("wordgame").Step();

        var templates = host.Find("Templates").Children;
        Assert.Equal(98, templates.Count);
        Assert.All(templates, t => Assert.False(t.ActiveSelf));
        // Copies keep this name with (Clone) added, and other tests find tiles by it, as in
        // Q1(Clone).
        Assert.All(templates, t => Assert.Equal(t.Tag + "1", t.Name));
        var counts = templates.GroupBy(t => t.Tag).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(12, counts["E"]);
        Assert.Equal(9, counts["A"]);
        Assert.Equal(1, counts["Q"]);
        Assert.Equal(16, host.Find("drop").Children.Count(t => t.ActiveSelf));
        Assert.Empty(host.Log.Faults);
    }

    private static void AssertCountersMatch(WordMakerRig rig)
    {
        var board = rig.Board();
        var game = rig.Game;
        // Must stay in order from A to Z, because the loop takes the counter of a letter at letter
        // - 'A': C is at index 2. The counter of N is called NNN.
        float[] counters =
        [
            game.NA, game.NB, game.NC, game.ND, game.NE, game.NF, game.NG, game.NH, game.NI, game.NJ, game.NK, game.NL, game.NM,
            game.NNN, game.NO, game.NP, game.NQ, game.NR, game.NS, game.NT, game.NU, game.NV, game.NW, game.NX, game.NY, game.NZ,
        ];
        for (var letter = 'A'; letter <= 'Z'; letter++)
        {
            Assert.True(board.Count(c => c == letter) == counters[letter - 'A'], $"counter of {letter}");
        }
    }
}
