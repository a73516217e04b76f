using Wordquake.Game.WordMaker;

namespace Wordquake.Game.Tests.WordMaker;

public class ClockTextsTests
{
    /// <summary>
    /// Seconds are not padded, so five seconds give "1:5", and negative zero keeps its sign, so it
    /// must not share a text with zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 29f, "1:29")]
    [InlineData(1f, 5f, "1:5")]
    [InlineData(1f, 0f, "1:0")]
    [InlineData(0f, 59f, "0:59")]
    [InlineData(0f, 0f, "0:0")]
    [InlineData(-1f, 59f, "-1:59")]
    [InlineData(2f, 0f, "2:0")]
    [InlineData(0.5f, 3f, "0.5:3")]
    [InlineData(-0f, 7f, "-0:7")]
    public void Text_is_minutes_and_seconds_in_their_default_forms(float minutes, float seconds, string expected)
    {
        Assert.Equal(expected, new ClockTexts().Of(minutes, seconds));
    }

    /// <summary>
    /// Compares references, not contents: asking twice for any of these 120 times must return the
    /// same string object.
    /// </summary>
    [Fact]
    public void Every_second_of_a_game_reuses_one_text()
    {
        var texts = new ClockTexts();

        for (float m = 0; m <= 1; m++)
        {
            for (float s = 0; s < 60; s++)
            {
                Assert.Same(texts.Of(m, s), texts.Of(m, s));
            }
        }
    }
}
