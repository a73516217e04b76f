using System.Numerics;

namespace Wordquake.Platform.Backends;

/// <summary>
/// Draws in canvas units: the game's canvas, with its origin at the centre and y up. The host maps the
/// canvas into its window. A frame is the calls between <see cref="BeginFrame"/> and <see cref="EndFrame"/>;
/// a renderer may keep the canvas it has when a frame makes the same calls as the one before
/// (<see cref="DrawList"/>), so callers draw every frame whole and never rely on what a frame left behind.
/// </summary>
public interface IRenderer
{
    void BeginFrame(Color background);

    /// <summary>A filled rectangle centred on a point, turned by degrees counter-clockwise.</summary>
    void FillRect(Vector2 centre, Vector2 size, float rotation, Color color, float cornerRadius);

    void DrawRectOutline(Vector2 centre, Vector2 size, float thickness, Color color, float cornerRadius);

    /// <summary>Text whose anchor is the middle of its first line's height; lines split at line feeds.</summary>
    void DrawText(string text, Vector2 anchor, float size, Color color, TextAlign align);

    /// <summary>The width and height a text would take at a size, in canvas units.</summary>
    Vector2 MeasureText(string text, float size);

    void EndFrame();
}
