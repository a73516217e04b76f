namespace Wordquake.Platform.Core;

/// <summary>What a routine yields to wait: a number of seconds of frame time.</summary>
public sealed class Wait
{
    private Wait(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    public static Wait ForSeconds(float seconds) => new(seconds);
}
