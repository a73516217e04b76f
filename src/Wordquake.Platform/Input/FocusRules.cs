namespace Wordquake.Platform.Input;

/// <summary>How a tree's keyboard focus moves and shows.</summary>
public sealed record FocusRules
{
    /// <summary>A scene's: arrows to the nearest button that way, the ring only after a navigation key.</summary>
    public static readonly FocusRules Scene = new();

    /// <summary>No keyboard focus at all: Tab and the arrows move nothing and Enter goes to the key bindings.</summary>
    public static readonly FocusRules None = new() { Navigates = false };

    public bool Navigates { get; init; } = true;

    /// <summary>The arrows step through the buttons in order, round from the last to the first, as Tab does.</summary>
    public bool ArrowsInOrder { get; init; }

    /// <summary>The ring shows from the start and a pointer press leaves it (a dialog that opens on a button).</summary>
    public bool AlwaysShown { get; init; }

    /// <summary>How much larger than the focused button the ring is, across and along.</summary>
    public float RingMargin { get; init; } = 14f;
}
