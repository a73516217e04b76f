using Wordquake.Platform.Core;

namespace Wordquake.Platform.UI;

/// <summary>Marks an object as a drawing surface that copies (tiles, fragments, list entries) are placed under.</summary>
public sealed class Canvas : Component
{
}
