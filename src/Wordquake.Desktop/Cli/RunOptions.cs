namespace Wordquake.Desktop.Cli;

/// <summary>What the command line asked of a game run.</summary>
internal sealed record RunOptions(
    string Scene,
    string DataDir,
    int Seed,
    bool Mute,
    AdvertMode Adverts,
    WindowSize Window,
    bool Fullscreen,
    string? Screenshot,
    int Frames,
    bool Headless,
    string? GameId,
    int? Monkey = null,
    WordListRun? WordList = null,
    bool WindowGiven = false,
    bool FullscreenGiven = false,
    string? FrameStats = null,
    DateOnly? Daily = null,
    bool FramesGiven = false)
{
    public const int DefaultFrames = 60;

    /// <summary>The frames a window run steps before it exits; null to run until the player quits.</summary>
    public int? WindowFrames => Screenshot is not null || FramesGiven ? Frames : null;

    /// <summary>The house advert is shown when it is due.</summary>
    public bool AdvertsOn => Adverts == AdvertMode.On;

    /// <summary>
    /// A seed for a run that was given none: each run picks its own, once, and the log names it; the engine's
    /// generator does the rest.
    /// </summary>
    public static int NewSeed()
    {
#pragma warning disable RS0030
        return Random.Shared.Next();
#pragma warning restore RS0030
    }
}
