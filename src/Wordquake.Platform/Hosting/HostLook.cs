using System.Numerics;
using Wordquake.Platform.Backends;

namespace Wordquake.Platform.Hosting;

/// <summary>What the host's own notes and pause screen are drawn with; the game gives it.</summary>
/// <param name="CanvasSize">The game's canvas, in canvas units.</param>
/// <param name="Text">The notes' text.</param>
/// <param name="Backing">The dark backing behind each note, so it reads over any scene.</param>
/// <param name="PauseShade">Laid over the whole canvas while the game is paused.</param>
public sealed record HostLook(Vector2 CanvasSize, Color Text, Color Backing, Color PauseShade);
