/*
 * Checks how MeaningText turns a word's senses into text for a card of limited width and height.
 * Of shares the lines among the senses and shortens those that run over, while Wrap does only the
 * breaking into lines.
 */
using Wordquake.Game.EndScreens;
using Wordquake.Game.Words;

namespace Wordquake.Game.Tests.EndScreens;

public sealed class MeaningTextTests
{
    /// <summary>
    /// The senses are all nouns, so each text starts with "noun: ", which uses 6 of the 20
    /// characters.
    /// </summary>
    private static WordMeaning Meaning(params string[] glosses) => new("w", [.. glosses.Select(g => new Sense("noun", null, g))]);

    // Width 20, at most 7 lines: one sense may take them all, two take three each and three one each, beside the
    // blank lines between them.
    [Theory]
    [InlineData(new[] { "a short one" }, "noun: a short one")]
    [InlineData(new[] { "one two three four five six" }, "noun: one two three\nfour five six")]
    [InlineData(new[] { "aa bb cc dd ee ff gg hh ii jj kk ll mm nn oo pp qq rr ss tt uu vv ww xx yy zz" },
        "noun: aa bb cc dd ee\nff gg hh ii jj kk ll\nmm nn oo pp qq rr ss\ntt uu vv ww xx yy zz")]
    [InlineData(new[] { "first of three here", "second", "the third one runs on well past its lines" },
        "noun: first of…\n\nnoun: second\n\nnoun: the third one…")]
    [InlineData(new[] { "a gloss of nineteen letters of itself and more words here", "b" },
        "noun: a gloss of\nnineteen letters of\nitself and more…\n\nnoun: b")]
    public void Senses_wrap_at_the_width_and_share_the_lines_a_cut_one_ending_in_an_ellipsis(string[] glosses, string text)
    {
        // The ellipsis has to fit the width as well. "noun: first of three" is exactly 20
        // characters, so the cut drops "three", while "noun: the third one…" just fits with its
        // mark.
        Assert.Equal(text, MeaningText.Of(Meaning(glosses), 20, 7));
    }

    [Fact]
    public void A_word_without_senses_has_no_meaning_known_and_a_word_longer_than_the_width_keeps_a_line_of_its_own()
    {
        Assert.Equal(WordMeaning.Unknown, MeaningText.Of(Meaning(), 20, 7));
        // The long word has 24 letters against a width of 10; it is neither split nor dropped, and
        // its neighbours go on lines of their own.
        Assert.Equal(["noun:", "pneumonoultramicroscopic", "dust"], MeaningText.Wrap("noun: pneumonoultramicroscopic dust", 10));
    }
}
