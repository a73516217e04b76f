using Wordquake.Platform.Core;

namespace Wordquake.Platform.Hosting;

/// <summary>
/// The main loop of every host, with a window or without. Each pass reads the window, then steps a frame (the
/// engine polls the input in it) or, while the window is in the background or the player has paused the scene,
/// runs a paused frame, and presents it.
/// </summary>
public sealed class HostLoop(Engine engine, IHostWindow window)
{
    /// <summary>Frames stepped so far; paused frames do not count.</summary>
    public int Frames { get; private set; }

    /// <summary>One pass; true when it stepped a frame.</summary>
    public bool RunFrame()
    {
        window.BeginFrame();
        var stepped = !window.InBackground && !engine.Paused;
        if (stepped)
        {
            engine.Step(window.FrameTime);
            Frames++;
        }
        else
        {
            engine.PausedFrame();
        }
        window.Present();
        return stepped;
    }

    /// <summary>Runs passes until the window closes, the game quits or, when given, that many frames have been stepped.</summary>
    /// <param name="frames">The frames to step before returning; null for no limit.</param>
    /// <param name="stepped">Told the count after each stepped frame.</param>
    public void Run(int? frames = null, Action<int>? stepped = null)
    {
        while (!window.CloseRequested && !engine.App.QuitRequested && (frames is null || Frames < frames))
        {
            if (RunFrame())
            {
                stepped?.Invoke(Frames);
            }
        }
    }
}
