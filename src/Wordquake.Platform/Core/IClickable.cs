namespace Wordquake.Platform.Core;

/// <summary>What a press on its object (or Enter on its focus) clicks: a button.</summary>
public interface IClickable
{
    SceneObject Owner { get; }

    /// <summary>False while a click does nothing; such a one is drawn faded and skipped by the focus.</summary>
    bool Clickable { get; }

    void Click();
}
