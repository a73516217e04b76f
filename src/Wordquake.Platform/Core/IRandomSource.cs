namespace Wordquake.Platform.Core;

/// <summary>Where a draw of whole numbers comes from: the engine's generator, or a stream of a fixed seed.</summary>
public interface IRandomSource
{
    /// <summary>An integer from the half-open range [min, max): Range(-250, 250) gives -250 to 249.</summary>
    int Range(int min, int max);
}
