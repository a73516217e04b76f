using System.Numerics;
using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Sharing;

/// <summary>What the share sheet is drawn with, and the name its saved files take; the game gives it.</summary>
/// <param name="CanvasSize">The game's canvas, which the shade covers.</param>
/// <param name="Shade">Laid over the scene while the sheet is open.</param>
/// <param name="Card">The sheet itself.</param>
/// <param name="Box">Behind the subject and the text.</param>
/// <param name="Title">The chooser's title.</param>
/// <param name="Text">The subject, the text, the buttons' captions and what the last choice did.</param>
/// <param name="Muted">The captions of the boxes and the keyboard hint.</param>
/// <param name="Button">The three buttons.</param>
/// <param name="Focus">The ring around the button that Enter presses.</param>
/// <param name="FileName">A saved file's name without ".txt"; a name already taken gets " (2)", " (3)" and so on.</param>
public sealed record ShareSheetLook(
    Vector2 CanvasSize,
    Color Shade,
    Color Card,
    Color Box,
    Color Title,
    Color Text,
    Color Muted,
    Color Button,
    Color Focus,
    string FileName);
