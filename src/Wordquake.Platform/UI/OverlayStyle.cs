using System.Numerics;
using Wordquake.Platform.Backends;

namespace Wordquake.Platform.UI;

/// <summary>The colours a dialog over the scene is drawn with, by name; the game gives them from its theme.</summary>
public sealed record OverlayStyle
{
    /// <summary>The game's canvas, in canvas units, which the shade covers.</summary>
    public required Vector2 CanvasSize { get; init; }

    /// <summary>Laid over the whole canvas, so the dialog reads over what is left of the scene.</summary>
    public Color Shade { get; init; }

    /// <summary>The dialog's card, behind everything else of it.</summary>
    public Color Card { get; init; }

    /// <summary>Behind a block of text on the card.</summary>
    public Color Box { get; init; }

    public Color Title { get; init; }

    public Color Text { get; init; }

    /// <summary>Small print: captions of boxes, hints.</summary>
    public Color Muted { get; init; }

    public Color Button { get; init; }

    /// <summary>The ring round the button that Enter presses.</summary>
    public Color Ring { get; init; }
}
