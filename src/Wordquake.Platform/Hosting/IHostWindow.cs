namespace Wordquake.Platform.Hosting;

/// <summary>The window a host loop runs in: the desktop's, or none for a headless run.</summary>
public interface IHostWindow
{
    /// <summary>The player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Minimised or behind another window, as of the last <see cref="BeginFrame"/>: the game pauses.</summary>
    bool InBackground { get; }

    /// <summary>Seconds the coming frame stands for.</summary>
    float FrameTime { get; }

    /// <summary>Seconds since the window opened, for the host's own timers.</summary>
    double Time { get; }

    /// <summary>Reads the window's state at the start of a pass, before the engine polls the input.</summary>
    void BeginFrame();

    /// <summary>Shows the frame the engine drew.</summary>
    void Present();

    /// <summary>The window covers the screen.</summary>
    bool Fullscreen { get; set; }
}
