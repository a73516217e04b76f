using System.Numerics;

namespace Wordquake.Platform.Backends;

/// <summary>Measures text as a drawing backend will draw it, for a renderer that records the calls before they are drawn.</summary>
public interface ITextMeasure
{
    /// <summary>The width and height a text would take at a size, in canvas units.</summary>
    Vector2 MeasureText(string text, float size);
}
