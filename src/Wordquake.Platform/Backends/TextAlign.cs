/*
 * Aligns a drawn text; Left is the default, which DrawList also stores for fills and outlines.
 */
namespace Wordquake.Platform.Backends;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
