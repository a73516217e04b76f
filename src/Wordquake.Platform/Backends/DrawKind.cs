namespace Wordquake.Platform.Backends;

/// <summary>The shapes a renderer draws.</summary>
public enum DrawKind
{
    Fill,
    Outline,
    Text,
    Line,
}
