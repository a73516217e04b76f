namespace Wordquake.Platform.Core;

/// <summary>The frame clock: the host sets the frame time before each frame.</summary>
public sealed class FrameClock
{
    /// <summary>Seconds since the previous frame.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Seconds of frame time since the engine started.</summary>
    public double Elapsed { get; internal set; }

    public long FrameCount { get; internal set; }

    internal void Advance(float deltaTime)
    {
        DeltaTime = deltaTime;
        Elapsed += deltaTime;
        FrameCount++;
    }
}
