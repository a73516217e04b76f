using System.Numerics;
using Wordquake.Game.WordMaker;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;

namespace Wordquake.Game.Tests.WordMaker;

public sealed class BoardDealerTests
{
    private static readonly VowelTally None = default;

    // Deals row by row; the tiles examined for vowels are the first, third and fourth of each row.
    public static TheoryData<string, VowelTally, VowelTally> Deals => new()
    {
        // A in column 1 and O in column 3: two different vowels.
        { "ABOC DFGH JKLM NPRS", None, new VowelTally(1, 0, 0, 1, 0, 2) },
        // Four tiles of E are still one kind of vowel.
        { "EBEC EDEF GHJK LMNP", None, new VowelTally(0, 4, 0, 0, 0, 1) },
        // A and O lie only in column 2, which never counts.
        { "BACD FOGH JKLM NPRS", None, new VowelTally(0, 0, 0, 0, 0, 0) },
        // Every vowel; the E of the first row is in column 2.
        { "AEIO UBCD EFGH IJKL", None, new VowelTally(1, 1, 2, 1, 1, 5) },
        // The deal adds to the tallies it is given: an A tallied before and this deal's O make two.
        { "OBCD FGHJ KLMN PRST", new VowelTally(1, 0, 0, 0, 0, 0), new VowelTally(1, 0, 0, 1, 0, 2) },
    };

    [Theory]
    [MemberData(nameof(Deals))]
    public void Deal_tallies_the_vowels_outside_column_two_and_passes_with_two_different_ones(string deal, VowelTally before, VowelTally expected)
    {
        var letters = deal.Replace(" ", "");
        (var seed, var bag) = RiggedBag.For([letters]);
        var scene = new TestDriver(new SceneCatalog([new StubScene("test")])).Load("test").Scene;
        SceneObject[] templates = [.. bag.Select(letter => Template(scene, letter))];
        var board = scene.Create("Board");

        var judged = BoardDealer.DealAndJudge(scene, new GameRandom(seed), templates, board, before);

        Assert.Equal(expected, judged);
        Assert.Equal(expected.Different > 1, judged.Passes);
        Assert.Equal(letters, string.Concat(board.Children.Select(t => t.Tag)));
        Assert.All(board.Children, t => Assert.True(t.ActiveSelf));
        Assert.Equal(new Vector3(-90, 325, 0), board.Children[0].LocalPosition);
        Assert.Equal(new Vector3(90, 145, 0), board.Children[^1].LocalPosition);
    }

    private static SceneObject Template(Scene scene, char letter)
    {
        var template = scene.Create(letter + "1");
        template.Tag = letter.ToString();
        template.SetActive(false);
        return template;
    }
}
