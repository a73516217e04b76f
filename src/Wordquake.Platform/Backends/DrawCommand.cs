using System.Numerics;

namespace Wordquake.Platform.Backends;

/// <summary>
/// One call a frame made of its renderer, with every argument kept, so two frames compare call by call.
/// <see cref="Thickness"/> is an outline's; <see cref="Text"/> and <see cref="Align"/> are a text's, whose
/// <see cref="Size"/> is its font size in both components.
/// </summary>
public readonly record struct DrawCommand(
    DrawKind Kind,
    Vector2 Centre,
    Vector2 Size,
    float Rotation,
    float Thickness,
    Color Color,
    float CornerRadius,
    string? Text,
    TextAlign Align);
