using Wordquake.Platform.Android;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Platform.Core;

/// <summary>
/// What a host gives the engine: the desktop gives raylib's, the headless host records. The clock is the wall
/// clock, the only way the date and time reach the game (the history dates its records by it).
/// </summary>
public sealed record EngineBackends(
    IRenderer Renderer,
    IInput Input,
    IAudioOutput Audio,
    IHostControls Controls,
    ISettingsStore Settings,
    ILog Log,
    IAdvertService Adverts,
    IClipboard Clipboard,
    IShareSheet ShareSheet,
    IGameHistory History,
    TimeProvider Clock);
