namespace Wordquake.Platform.Core;

/// <summary>The engine's one seeded random generator.</summary>
public sealed class GameRandom(int seed) : IRandomSource
{
    private readonly Random _random = new(seed);

    /// <summary>An integer from the half-open range [min, max): Range(-250, 250) gives -250 to 249.</summary>
    public int Range(int min, int max) => _random.Next(min, max);

    /// <summary>A float in [0, 1].</summary>
    public float Value() => (float)_random.NextDouble();
}
