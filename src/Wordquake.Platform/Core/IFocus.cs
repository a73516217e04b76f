namespace Wordquake.Platform.Core;

/// <summary>The keyboard focus: the clickable that Enter presses, shown only after a navigation key.</summary>
public interface IFocus
{
    /// <summary>The focused clickable while the focus shows and it can still be pressed, else null.</summary>
    IClickable? Current { get; }

    bool Visible { get; }

    /// <summary>Hides the focus until the next navigation key (a pointer press does this too).</summary>
    void Hide();

    /// <summary>Moves the focus to a clickable and shows it, so Enter presses it next.</summary>
    void Show(IClickable target);
}
