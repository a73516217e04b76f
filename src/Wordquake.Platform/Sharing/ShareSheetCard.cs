using System.Numerics;
using Wordquake.Platform.Android;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Core;
using Wordquake.Platform.Input;
using Wordquake.Platform.UI;

namespace Wordquake.Platform.Sharing;

/// <summary>
/// The share sheet's objects: the shade (a press on it stands for Close), the card with the title, the subject
/// and the text in their boxes, the three targets, the last choice's status and the keyboard hint.
/// </summary>
internal sealed class ShareSheetCard
{
    private const float TextLeft = -285f;
    private const float TextWidth = 570f;
    private const float ButtonCorner = 22f;
    private static readonly Vector2 BoxSize = new(600, 58);
    private static readonly Vector2 TextBoxSize = new(600, 190);
    private static readonly Vector2 ButtonSize = new(460, 84);

    // The text box holds five lines at the text's size; a longer text is drawn smaller, so all of it shows in the box.
    private const float TextSize = 30f;
    private const int TextBoxLines = 5;

    // The ring and the arrows go round the three targets in their order, from the sheet's first showing on.
    private static readonly FocusRules Focus = new() { ArrowsInOrder = true, AlwaysShown = true };

    private readonly OverlayLayer _layer;
    private readonly Label _title;
    private readonly Label _subject;
    private readonly Label _text;
    private readonly Label _status;
    private readonly Button[] _buttons;

    public ShareSheetCard(Engine engine, OverlayStyle style, Action<ShareTarget> choose, Action close)
    {
        _layer = new OverlayLayer(engine, "share sheet", style.Ring, Focus);
        var tree = _layer.Tree;
        var shade = OverlayParts.Shade(tree, style);
        OverlayParts.Card(tree, Vector2.Zero, new Vector2(640, 900), style.Card, 36);
        _title = Fitted(OverlayParts.Text(tree, "", new Vector2(0, 385), 56, style.Title));
        OverlayParts.Text(tree, "Subject", new Vector2(TextLeft, 312), 24, style.Muted, TextAlign.Left);
        OverlayParts.Card(tree, new Vector2(0, 262), BoxSize, style.Box, 14);
        _subject = Fitted(OverlayParts.Text(tree, "", new Vector2(TextLeft, 262), 26, style.Text, TextAlign.Left));
        OverlayParts.Text(tree, "Text", new Vector2(TextLeft, 207), 24, style.Muted, TextAlign.Left);
        OverlayParts.Card(tree, new Vector2(0, 95), TextBoxSize, style.Box, 14);
        _text = Fitted(OverlayParts.Text(tree, "", new Vector2(TextLeft, 162), TextSize, style.Text, TextAlign.Left));
        _buttons =
        [
            Target(tree, "Copy Text", ShareSheet.CopyAt, style, () => choose(ShareTarget.Copy)),
            Target(tree, "Save as File", ShareSheet.SaveAt, style, () => choose(ShareTarget.Save)),
            Target(tree, "Close", ShareSheet.CloseAt, style, () => choose(ShareTarget.Close)),
        ];
        shade.CatchesPresses = true;
        shade.PressesFor = _buttons[(int)ShareTarget.Close].Owner;
        _status = Fitted(OverlayParts.Text(tree, "", new Vector2(0, -352), 24, style.Text));
        OverlayParts.Text(tree, "Tab moves · Enter chooses · Escape closes", new Vector2(0, -424), 20, style.Muted);
        tree.Create("keys").AddComponent<KeyBindings>().Bind(Key.Escape, close);
    }

    /// <summary>The ringed target, which Enter presses.</summary>
    public ShareTarget Focused => _layer.Focus.Current is { } focused ? (ShareTarget)Array.IndexOf(_buttons, focused) : ShareTarget.Copy;

    public string Status
    {
        set => _status.Text = value;
    }

    /// <summary>Shows a text afresh: nothing held, the ring on Copy.</summary>
    public void Show(SharedText shared)
    {
        _title.Text = shared.Title;
        _subject.Text = shared.Subject;
        _text.Text = shared.Text;
        var lines = shared.Text.Split('\n').Length;
        _text.FontSize = lines > TextBoxLines ? TextSize * TextBoxLines / lines : TextSize;
        _layer.Reset();
        Ring(ShareTarget.Copy);
    }

    public void Ring(ShareTarget target) => _layer.Focus.Show(_buttons[(int)target]);

    public void Route(in InputEvent e) => _layer.Route(e);

    public void Draw(IRenderer renderer) => _layer.Draw(renderer);

    private static Label Fitted(Label label)
    {
        label.FitWidth = TextWidth;
        return label;
    }

    private static Button Target(Scene tree, string caption, Vector2 at, OverlayStyle style, Action choose)
    {
        var button = OverlayParts.Button(tree, caption, at, ButtonSize, ButtonCorner, 32, style).OnClick(choose);
        button.Owner.GetComponent<Panel>()!.ShowsPointer = false;
        return button;
    }
}
