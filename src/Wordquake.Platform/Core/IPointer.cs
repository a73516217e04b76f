namespace Wordquake.Platform.Core;

/// <summary>Where the pointer is, for a look that follows it: a button under it lightens, one held darkens.</summary>
public interface IPointer
{
    /// <summary>The topmost shown object that catches presses under the pointer now, or null.</summary>
    SceneObject? Hovered { get; }

    /// <summary>The object the pointer went down on, until it comes up.</summary>
    SceneObject? Held { get; }
}
