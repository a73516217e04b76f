namespace Wordquake.Platform.Backends;

/// <summary>The three shapes a renderer draws.</summary>
public enum DrawKind
{
    Fill,
    Outline,
    Text,
}
