namespace Wordquake.Platform.Hosting;

/// <summary>
/// The window of a run without one: never closed, in the background only when a test says so, at a fixed
/// frame time; its clock is the frame time presented, and full screen is only remembered.
/// </summary>
public sealed class HeadlessWindow : IHostWindow
{
    public bool CloseRequested => false;

    public bool InBackground { get; set; }

    public float FrameTime { get; set; } = 1f / 60f;

    public double Time { get; private set; }

    public bool Fullscreen { get; set; }

    /// <summary>Nothing to read: its state is what it was told.</summary>
    public void BeginFrame()
    {
    }

    public void Present() => Time += FrameTime;
}
