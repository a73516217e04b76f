using System.Numerics;
using Wordquake.Game.Catalog;
using Wordquake.Game.EndScreens;
using Wordquake.Game.Shared;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.UI;

namespace Wordquake.Game.Scenes;

/// <summary>
/// What the games' end screens share: the Play Again button, the list of words a screen shows, each a
/// button, and the card that opens on a selected word with its meaning.
/// </summary>
internal static class EndScreenParts
{
    /// <summary>The Play Again button on <paramref name="screen"/>.</summary>
    public static EndScreen PlayAgain(SceneKit kit, SceneObject screen, GameEntry game, Vector2 position, Vector2 size, bool listsWords)
    {
        var end = screen.AddComponent<EndScreen>();
        end.Game = game;
        end.ListsWords = listsWords;
        end.PlayAgainButton = kit.Button("PlayAgain", screen, position, size, "Play Again", Theme.Primary, end.PlayAgain);
        return end;
    }

    /// <summary>
    /// The screen's keys, Enter playing again unless the focus is on a word; made after the card, so an open
    /// card takes Escape first.
    /// </summary>
    public static KeyBindings Keys(SceneKit kit, SceneObject screen, EndScreen end) => kit.Keys(screen).Bind(Key.Enter, end.PlayAgain);

    /// <summary>An area that arranges the word entries put under it in columns, shrinking them when many.</summary>
    public static SceneObject WordList(SceneKit kit, string name, SceneObject parent, Vector2 position, Vector2 area, Color color)
    {
        var list = kit.Panel(name, parent, position, area, color);
        list.CatchesPresses = false;
        var layout = list.Owner.AddComponent<ColumnLayout>();
        layout.Area = area - Theme.ListPadding;
        layout.Columns = Theme.ListColumns;
        layout.RowHeight = Theme.ListRowHeight;
        return list.Owner;
    }

    /// <summary>
    /// The template of a listed word: a quiet panel that lights under the pointer, its word on its first child,
    /// and a press that opens its card (given once the card is made) on the word.
    /// </summary>
    public static WordEntry WordEntry(SceneKit kit, string name, SceneObject parent, Vector2 size)
    {
        var panel = kit.Panel(name, parent, Vector2.Zero, size, Theme.SurfaceRaised, Theme.ListEntryCorner);
        var entry = panel.Owner.AddComponent<WordEntry>();
        entry.Text = kit.Label("Text", panel.Owner, Vector2.Zero, "", Theme.SmallSize, Theme.Text);
        panel.Owner.AddComponent<Button>().OnClick(entry.Select);
        return entry;
    }

    /// <summary>
    /// The card with a word's meaning, hidden until a word is selected, with its own Escape while it shows;
    /// made last of what the screen draws, so it draws over the rest.
    /// </summary>
    public static MeaningCard Card(SceneKit kit, SceneObject screen, Vector2 position, Func<string, float> pointsOf)
    {
        var panel = kit.Panel("MeaningCard", screen, position, Theme.MeaningCardSize, Theme.Surface);
        panel.BorderColor = Theme.Accent;
        panel.BorderWidth = Theme.MeaningCardBorder;
        panel.ShowsPointer = false;
        var top = Theme.MeaningCardSize.Y / 2;
        var card = panel.Owner.AddComponent<MeaningCard>();
        card.PointsOf = pointsOf;
        card.LineWidth = Theme.MeaningLineWidth;
        card.MaxLines = Theme.MeaningMaxLines;
        card.Word = kit.Label("MeaningWord", panel.Owner, new Vector2(0, top - Theme.MeaningWordDrop), "", Theme.HeadingSize, Theme.Accent);
        card.Points = kit.Label("MeaningPoints", panel.Owner, new Vector2(0, top - Theme.MeaningPointsDrop), "", Theme.SmallSize, Theme.TextMuted);
        var left = (-Theme.MeaningCardSize.X / 2) + Theme.MeaningCardPadding;
        card.Senses = kit.Label("MeaningSenses", panel.Owner, new Vector2(left, top - Theme.MeaningSensesDrop), "", Theme.CaptionSize, Theme.Text, TextAlign.Left);
        kit.Label("CloseHint", panel.Owner, new Vector2(0, -top + Theme.MeaningHintRise), "Esc, or press the word or the card, to close", Theme.CaptionSize, Theme.TextMuted);
        panel.Owner.AddComponent<Button>().OnClick(card.Close);
        kit.Keys(panel.Owner).Bind(Key.Escape, card.Close);
        panel.Owner.SetActive(false);
        return card;
    }
}
