namespace Wordquake.Platform.Core;

/// <summary>
/// A generator whose numbers are fixed by this code alone (xoshiro256**, its state filled by SplitMix64), so the
/// same seed draws the same numbers on every machine and every runtime version, unlike <see cref="Random"/>.
/// One seed has many streams: stream n of a seed shares nothing with stream m.
/// </summary>
public sealed class StableRandom : IRandomSource
{
    private const ulong Golden = 0x9E3779B97F4A7C15;

    private ulong _s0;
    private ulong _s1;
    private ulong _s2;
    private ulong _s3;

    public StableRandom(ulong seed, ulong stream = 0)
    {
        var state = seed ^ Mix(stream * Golden);
        _s0 = SplitMix(ref state);
        _s1 = SplitMix(ref state);
        _s2 = SplitMix(ref state);
        _s3 = SplitMix(ref state);
    }

    /// <summary>The next 64 bits of the stream.</summary>
    public ulong Next()
    {
        var result = ulong.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 17;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = ulong.RotateLeft(_s3, 45);
        return result;
    }

    /// <summary>An integer from [min, max), every one equally likely: draws that would favour the low ones are drawn again.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            throw new ArgumentOutOfRangeException(nameof(max), max, $"the range [{min}, {max}) is empty");
        }
        var span = (ulong)((long)max - min);
        var threshold = (0UL - span) % span;
        ulong draw;
        do
        {
            draw = Next();
        }
        while (draw < threshold);
        return (int)(min + (long)(draw % span));
    }

    private static ulong SplitMix(ref ulong state)
    {
        state += Golden;
        return Mix(state);
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
