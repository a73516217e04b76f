namespace Wordquake.Platform.Core;

/// <summary>
/// What the pointer (or Enter on its focus) clicks: a button. The pointer clicks it when released over the
/// object it was pressed on, so a press slid off is taken back; one that acts on the press itself (a letter to
/// hit while it falls, a letter key) says so.
/// </summary>
public interface IClickable
{
    SceneObject Owner { get; }

    /// <summary>False while a click does nothing; such a one is drawn faded and skipped by the focus.</summary>
    bool Clickable { get; }

    /// <summary>Clicked as the pointer goes down, not on its release.</summary>
    bool ClicksOnPress { get; }

    void Click();
}
