using System.Numerics;
using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Hosting;

/// <summary>What the pause panel is drawn with; the game gives it.</summary>
/// <param name="CanvasSize">The game's canvas, in canvas units.</param>
/// <param name="Shade">Laid over the whole canvas, so the panel reads over what is left of the scene.</param>
/// <param name="Card">The panel behind the title and the buttons.</param>
/// <param name="Text">The title and the captions.</param>
/// <param name="Button">A button at rest; it lightens under the pointer and darkens while held.</param>
/// <param name="Ring">The ring round the button that Enter presses.</param>
public sealed record PausePanelLook(Vector2 CanvasSize, Color Shade, Color Card, Color Text, Color Button, Color Ring);
