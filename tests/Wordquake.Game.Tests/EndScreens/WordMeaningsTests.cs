/*
 * Plays Word Maker and Word Catch to their ends in the headless host and opens the meaning card
 * from the word lists shown there, by mouse and by keyboard. The meanings asset is written into
 * the folder of the test's word list before the game ends, since lookups read it from there. A
 * lookup finishes on another thread, so a test steps frames until the card stops saying it is
 * looking up before it reads the senses. The tests also fix which press the card takes for itself
 * and which reaches the game.
 */
using Wordquake.Game.EndScreens;
using Wordquake.Game.Tests.FallingWord;
using Wordquake.Game.Tests.WordMaker;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Hosting;

namespace Wordquake.Game.Tests.EndScreens;

/// <summary>The words on Word Maker's end and Word Catch's GAME OVER, each opening a card with its meaning.</summary>
public sealed class WordMeaningsTests
{
    private const string Words = "cat\ncats\nquiz\nact\nbird\nzit\n";
    private const string Board = "CATS QUIZ DOGE BIRN";

    /// <summary>Word Maker played to its end with quiz and cat found: act and zit are missed.</summary>
    private static WordMakerRig EndedWordMaker(bool withMeanings = true)
    {
        // Frames of one second let the clock run out in few steps.
        var rig = WordMakerRig.StartWithFrames(1f, Words, Board);
        if (withMeanings)
        {
            // The asset goes beside the word list, which is the folder the scene loads its assets
            // from.
            MeaningsFixture.WriteInto(Path.GetDirectoryName(rig.ListPath)!);
        }
        // Both words are entered while the clock still runs, so they land in the found list.
        foreach (var word in new[] { "quiz", "cat" })
        {
            rig.Host.Type(word);
            rig.Host.PressKey(Key.Enter);
        }
        while (rig.Host.LabelText("roomTime") != "0:0")
        {
            rig.Host.Step();
        }
        // One more frame passes after the clock reads 0:0 before the tests look at the end lists.
        rig.Host.Step();
        return rig;
    }

    /// <summary>
    /// An entry's first child holds the label with its word. Inactive entries are passed over, and
    /// a word that isn't listed makes First throw, which fails the test at once.
    /// </summary>
    private static SceneObject Entry(WordMakerRig rig, string list, string word) =>
        rig.Host.Find(list).Children.First(e => e.ActiveSelf && e.Children[0].GetComponent<Wordquake.Platform.UI.Label>()!.Text == word);

    /// <summary>Frames until the card has its meaning: each word is read from the asset on another thread, so it may say "Looking up…" first.</summary>
    private static void StepUntilLookedUp(TestDriver host) =>
        Assert.True(SpinWait.SpinUntil(() => host.Step().LabelText("MeaningSenses") != MeaningCard.LookingUp, TimeSpan.FromSeconds(10)));

    /// <summary>
    /// Word, points and senses are joined so that one comparison covers the whole card.
    /// </summary>
    private static string CardText(WordMakerRig rig) => string.Join(" | ", rig.Host.LabelText("MeaningWord"), rig.Host.LabelText("MeaningPoints"), rig.Host.LabelText("MeaningSenses"));

    [Fact]
    public void A_found_word_pressed_with_the_mouse_shows_its_points_and_senses_and_a_press_on_the_card_closes_it()
    {
        using var rig = EndedWordMaker();

        rig.Host.ClickAt(Entry(rig, "panelList", "cat").WorldPosition);
        StepUntilLookedUp(rig.Host);

        Assert.True(rig.Find("MeaningCard").ActiveSelf);
        Assert.Equal("cat | 5 points | noun: a small furry animal\n\nnoun: a spiteful gossip", CardText(rig));

        // The card lies over the list: the next press, wherever on it, closes it.
        rig.Host.ClickAt(Entry(rig, "panelList", "quiz").WorldPosition);
        Assert.False(rig.Find("MeaningCard").ActiveSelf);

        // The same spot is pressed again: the press before it was used up by closing the card and
        // did not open quiz.
        rig.Host.ClickAt(Entry(rig, "panelList", "quiz").WorldPosition);
        StepUntilLookedUp(rig.Host);
        // The fixture has no entry for quiz, yet its points are still shown.
        Assert.Equal("quiz | 22 points | no meaning known", CardText(rig));
        Assert.Equal("wordgame", rig.Host.Scene.Name);
        Assert.Empty(rig.Host.Log.Faults);
    }

    [Fact]
    public void The_arrows_reach_a_missed_word_Enter_opens_and_closes_its_meaning_and_Escape_closes_it_before_it_leaves()
    {
        using var rig = EndedWordMaker();
        Assert.Equal("PlayAgain", rig.Host.Engine.Focus.Current?.Owner.Name);

        rig.Host.PressKey(Key.Up);
        // The word is read from the focused entry instead of being assumed, so the test holds
        // whichever missed word the arrow reaches first.
        var focused = rig.Host.Engine.Focus.Current!.Owner;
        Assert.Equal(rig.Find("missedList"), focused.Parent);
        var word = focused.Children[0].GetComponent<Wordquake.Platform.UI.Label>()!.Text;

        rig.Host.PressKey(Key.Enter);
        StepUntilLookedUp(rig.Host);
        Assert.Equal(word, rig.Host.LabelText("MeaningWord"));
        Assert.Equal(MeaningsFixture.Sense(word), rig.Host.LabelText("MeaningSenses"));

        // A second Enter on the word closes the card; a third opens it again.
        rig.Host.PressKey(Key.Enter);
        Assert.False(rig.Find("MeaningCard").ActiveSelf);
        rig.Host.PressKey(Key.Enter);
        Assert.True(rig.Find("MeaningCard").ActiveSelf);

        // Escape with the card open must leave the scene as it is; only the following one may
        // leave it.
        rig.Host.PressKey(Key.Escape);
        Assert.False(rig.Find("MeaningCard").ActiveSelf);
        Assert.Equal("wordgame", rig.Host.Scene.Name);

        // With no card open, Escape leaves for the menu as before.
        rig.Host.PressKey(Key.Escape);
        Assert.Equal("test", rig.Host.Scene.Name);
    }

    [Fact]
    public void Without_the_meanings_asset_every_word_has_no_meaning_known_and_the_log_says_so_once()
    {
        using var rig = EndedWordMaker(withMeanings: false);

        rig.Host.ClickAt(Entry(rig, "panelList", "cat").WorldPosition);
        StepUntilLookedUp(rig.Host);
        Assert.Equal("cat | 5 points | no meaning known", CardText(rig));
        // The card for cat is still open here, yet a press on the missed list opens zit directly,
        // with no press spent on closing.
        rig.Host.ClickAt(Entry(rig, "missedList", "zit").WorldPosition);
        StepUntilLookedUp(rig.Host);
        Assert.Equal("zit | 12 points | no meaning known", CardText(rig));

        // Two words were looked up, but the missing asset is logged once and does not count as a
        // fault.
        Assert.Single(rig.Host.Log.Lines, line => line.Contains("meanings", StringComparison.Ordinal));
        Assert.Empty(rig.Host.Log.Faults);
    }

    [Fact]
    public void Word_catchs_game_over_lists_the_words_made_in_order_and_opens_their_meanings()
    {
        using var game = new WordCatchGame("at\nox\ncat\n");
        // The meanings are in place before the game starts.
        MeaningsFixture.WriteInto(Path.GetDirectoryName(game.ListPath)!);
        game.Started();
        foreach (var word in new[] { "OX", "CAT" })
        {
            game.Catch(word);
            game.Host.PressKey(Key.Enter);
        }
        // Setting the lives to zero ends the game without waiting for letters to be missed.
        game.Controller.lives = 0;
        game.Host.Step(2);

        var entries = game.Host.Find("wordsMade").Children;
        // Words are caught in capitals and listed in lower case, in the order they were made
        // rather than alphabetically.
        Assert.Equal(["ox", "cat"], entries.Select(e => e.Children[0].GetComponent<Wordquake.Platform.UI.Label>()!.Text));
        Assert.Equal("", game.Host.LabelText("noWords"));

        game.Host.ClickAt(entries[1].WorldPosition);
        StepUntilLookedUp(game.Host);
        Assert.Equal("cat", game.Host.LabelText("MeaningWord"));
        // Word Catch gives cat 3 points where Word Maker gives 5, so the card has to take its
        // points from the game that opened it.
        Assert.Equal("3 points", game.Host.LabelText("MeaningPoints"));
        Assert.Equal(MeaningsFixture.Sense("cat"), game.Host.LabelText("MeaningSenses"));

        // Escape closes the card first; the next one pauses the game, as it did before.
        game.Host.PressKey(Key.Escape);
        Assert.False(game.Host.Find("MeaningCard").ActiveSelf);
        Assert.False(game.Host.Engine.Paused);
        // With the card gone, Escape reaches the game again and pauses it.
        game.Host.PressKey(Key.Escape);
        Assert.True(game.Host.Engine.Paused);
        Assert.Empty(game.Host.Log.Faults);
    }

    [Fact]
    public void A_game_of_word_catch_without_a_word_says_so()
    {
        using var game = new WordCatchGame("at\n");
        game.Started();
        game.Controller.lives = 0;
        game.Host.Step(2);

        // The list stays empty and the label beside it carries the message, the reverse of a game
        // with words, where that label is blank.
        Assert.Empty(game.Host.Find("wordsMade").Children);
        Assert.Equal(WordsMadeList.NoWords, game.Host.LabelText("noWords"));
    }
}
