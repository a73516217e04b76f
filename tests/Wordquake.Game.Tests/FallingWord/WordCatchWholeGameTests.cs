using Wordquake.Game.FallingWord;
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.Support;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Headless;
using Xunit.Abstractions;

namespace Wordquake.Game.Tests.FallingWord;

/// <summary>
/// One game of Word Catch played through: from the menu past the advert gate, falling letters typed into two
/// words of the shipped list, then every life lost at the floor, the game over, and back in the menu its score
/// as the new Word Maker best.
/// </summary>
public sealed class WordCatchWholeGameTests(ITestOutputHelper output)
{
    [Fact]
    public void A_game_started_from_the_menu_through_the_advert_gate_ends_in_the_menu_with_its_score_as_the_word_maker_best()
    {
        var settings = new RecordingSettings().With(SavedKeys.SeeAds, 3).With(SavedKeys.PbWord, 2).With(SavedKeys.PbScore, 40);
        var adverts = new HeadlessAdverts();
        var game = WordCatchGame.FromMenu(settings, adverts);
        Assert.Equal(SceneNames.Menu, game.Host.Scene.Name);
        Assert.Equal(["rewardedVideo"], adverts.Shown);

        game.Host.Click("wordCatchStart");
        Assert.Equal(SceneNames.FallingWords, game.Host.Scene.Name);
        Assert.Equal(1, settings.GetInt(SavedKeys.SeeAds.Name));

        var (words, prefixes) = ShippedList();
        var found = new List<string>();
        var frames = 0;
        while (game.Host.Scene.Name == SceneNames.FallingWords && frames++ < 60 * 300)
        {
            var word = game.Word.ToLowerInvariant();
            var falling = game.Shown.OrderBy(t => t.LocalPosition.Y).ToList();
            var next = falling.FirstOrDefault(t => prefixes.Contains(word + t.Name.ToLowerInvariant()));
            if (found.Count >= 2)
            {
                // Two words are enough: from now on every letter falls to the floor.
                game.Host.Step();
            }
            else if (word.Length >= 3 && words.Contains(word))
            {
                found.Add(word);
                game.Host.PressKey(Key.Enter);
                Assert.Equal("YES!", game.Verdict.Text);
            }
            else if (next is not null)
            {
                game.Host.Type(next.Name.ToLowerInvariant());
            }
            else if (falling.Count > 0 && falling[0].LocalPosition.Y < -200)
            {
                // A letter that fits no word is about to land: start a new word with it instead.
                game.Host.PressKey(Key.Backspace);
            }
            else
            {
                game.Host.Step();
            }
        }
        output.WriteLine($"words: {string.Join(", ", found)}");

        Assert.Equal(SceneNames.Menu, game.Host.Scene.Name);
        Assert.NotEmpty(found);
        var score = found.Sum(w => WordPoints.For(w.Length));
        Assert.True(score > 2, $"the game should beat the old best of 2, scored {score}");
        game.Host.Step();
        Assert.Equal($"Last Score: {score}", game.Host.LabelText("lastscore"));
        Assert.Equal($"PB WORD MAKER: {score}", game.Host.LabelText("PBscoreA"));
        Assert.Equal("PB LETTER DROP: 40", game.Host.LabelText("pbWordA"));
        Assert.Equal(2f, settings.GetFloat("what"));
        Assert.Equal(score, settings.GetFloat("pbword"));
        Assert.Equal(("pbword", (float)score), settings.FloatWrites[^1]);
        Assert.Equal(40f, settings.GetFloat("pbscore"));
    }

    private static (HashSet<string> Words, HashSet<string> Prefixes) ShippedList()
    {
        var words = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Assets", AssetFiles.WordList))
            .Select(line => line.TrimEnd().ToLowerInvariant())
            .Where(w => w.Length >= 3 && w.All(c => c is >= 'a' and <= 'z'))
            .ToHashSet();
        var prefixes = words.SelectMany(w => Enumerable.Range(1, w.Length).Select(n => w[..n])).ToHashSet();
        return (words, prefixes);
    }
}
