/*
 * Scores two letters in Letter Drop and follows the encouragement label through its pop and its
 * return to rest. The second letter starts from the settled state, so a pop that works just once
 * would fail.
 */
using Wordquake.Game.Shared;
using Wordquake.Game.Tests.LetterDrop;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Tests.FallingLetters;

/// <summary>The shown encouragement pops up with every scored letter, also when it stays the one shown.</summary>
public sealed class CheerTests
{
    [Fact]
    public void Each_scored_letter_pops_the_shown_encouragement_which_then_settles_to_a_quiet_tint()
    {
        var game = new LetterDropGame().HoldReleases();
        game.Host.Step();

        foreach (var letter in "QW")
        {
            game.Show(letter);
            game.Host.Step(20);
            game.Host.Type(letter.ToString());
            // Either switch object may be the one shown after a letter, so the test looks up which
            // before measuring.
            var shown = game.Host.Find("switchA").ActiveSelf ? "switchA" : "switchB";
            var cheer = game.Host.Find(shown);
            var label = game.Host.Get<Label>(shown);
            Assert.Equal(Theme.EncouragementPopScale, cheer.LocalScale.X, 0.05f);
            Assert.Equal(1f, label.Color.A);

            // The 120 frames are 2 seconds at 60 frames a second, by which time the scale must be
            // back at exactly 1.
            game.Host.Step(120);
            Assert.Equal(1f, cheer.LocalScale.X);
            Assert.Equal(Theme.EncouragementRestAlpha, label.Color.A, 0.01f);
        }
    }
}
