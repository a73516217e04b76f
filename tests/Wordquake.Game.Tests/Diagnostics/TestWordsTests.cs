/*
 * Checks the lookup of the saved word: what it logs, in which order, and what the label shows.
 * Each test builds a WordCheckRig from a list and a saved word, then looks the word up through
 * LookUp, which returns the lines written, or by pressing Enter.
 */
using Wordquake.Game.Shared;
using Wordquake.Platform.Backends;

namespace Wordquake.Game.Tests.Diagnostics;

public sealed class TestWordsTests
{
    private const string Words = "cat\nDog\nice cream\n";

    /// <summary>
    /// "Dog" is filed in lower case while the saved word is compared as it stands, so "dog" is
    /// found but "CAT" and "Cat" are not.
    /// </summary>
    [Theory]
    [InlineData("cat", "True")]
    [InlineData("dog", "True")]
    [InlineData("ice cream", "True")]
    [InlineData("CAT", "False")]
    [InlineData("Cat", "False")]
    [InlineData("cats", "False")]
    [InlineData("zz", "False")]
    public void Look_up_logs_the_answer_and_then_the_saved_word(string saved, string answer)
    {
        using var rig = new WordCheckRig(Words, saved);

        Assert.Equal([answer, saved], rig.LookUp());
        Assert.Equal($"Saved word: \"{saved}\"", rig.Host.LabelText("Word"));
    }

    /// <summary>
    /// Null means that no word is saved; the others do not start with two letters.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("a")]
    [InlineData("1x")]
    [InlineData(" cat")]
    public void A_word_that_cannot_be_looked_up_logs_nothing_but_the_fault(string? saved)
    {
        using var rig = new WordCheckRig(Words, saved);
        // Faults logged while the rig was built are left out of the count below.
        var faultsBefore = rig.Host.Log.Faults.Count;

        var written = rig.LookUp();

        var fault = Assert.Single(rig.Host.Log.Faults.Skip(faultsBefore));
        Assert.Equal([fault.LogLine], written);
        Assert.Contains("cannot look up", fault.Message, StringComparison.Ordinal);
        Assert.Equal(saved is null ? "No word is saved yet" : $"Saved word: \"{saved}\"", rig.Host.LabelText("Word"));
    }

    [Fact]
    public void The_word_is_read_every_frame_and_Enter_looks_it_up()
    {
        using var rig = new WordCheckRig(Words, "cat");
        // The setting changes while the scene runs, and the step lets the scene read it before
        // Enter is pressed.
        rig.Host.Settings.SetString(SavedKeys.Word.Name, "dog");
        rig.Host.Step();

        rig.Host.PressKey(Key.Enter);

        Assert.Equal(["True", "dog"], rig.Host.Log.Lines.TakeLast(2));
        Assert.Equal("Saved word: \"dog\"", rig.Host.LabelText("Word"));
        Assert.Equal(["True", "dog"], new[] { rig.Host.LabelText("LogRow19"), rig.Host.LabelText("LogRow20") });
    }
}
