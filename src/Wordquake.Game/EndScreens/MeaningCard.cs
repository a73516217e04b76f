using Wordquake.Game.Words;
using Wordquake.Platform.Core;
using Wordquake.Platform.Text;
using Wordquake.Platform.UI;

namespace Wordquake.Game.EndScreens;

/// <summary>
/// The card over an end screen that shows a selected word: the word, the points it scores and what it means.
/// Selecting the word again, pressing the card or Escape closes it. While the meanings are still being read it
/// says so, and fills in on the first frame they are ready; no frame waits for them.
/// </summary>
public sealed class MeaningCard : Component
{
    public const string LookingUp = "Looking up…";

    public Label? Word;
    public Label? Points;
    public Label? Senses;

    /// <summary>The points a word scores in the card's game.</summary>
    public Func<string, float> PointsOf = _ => 0;

    /// <summary>Characters to a line of the senses, and lines of them, that fit the card.</summary>
    public int LineWidth = 40;
    public int MaxLines = 11;

    private bool _waiting;

    /// <summary>The word the card shows, or showed last.</summary>
    public string Shown { get; private set; } = "";

    public bool IsOpen => Owner.ActiveSelf;

    /// <summary>Opens the card on <paramref name="word"/>; closes it when it already shows that word.</summary>
    public void Toggle(string word)
    {
        if (IsOpen && Shown == word)
        {
            Close();
            return;
        }
        Shown = word;
        Need(Word).Text = word;
        var points = PointsOf(word);
        Need(Points).Text = points == 1 ? "1 point" : TextForms.Of(points) + " points";
        Owner.SetActive(true);
        FillIn();
    }

    public void Close() => Owner.SetActive(false);

    protected override void Update()
    {
        if (_waiting)
        {
            FillIn();
        }
    }

    private void FillIn()
    {
        var found = Meanings.Of(Engine).TryFind(Shown, out var meaning);
        _waiting = !found;
        Need(Senses).Text = found ? MeaningText.Of(meaning, LineWidth, MaxLines) : LookingUp;
    }
}
