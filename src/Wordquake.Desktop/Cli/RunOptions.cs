namespace Wordquake.Desktop.Cli;

/// <summary>What the command line asked of a game run.</summary>
internal sealed record RunOptions(
    string Scene,
    string DataDir,
    int Seed,
    bool Mute,
    bool AdvertsOn,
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
    string? FrameStats = null);
