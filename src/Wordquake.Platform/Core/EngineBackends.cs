using Wordquake.Platform.Android;
using Wordquake.Platform.Backends;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Platform.Core;

/// <summary>What a host gives the engine: the desktop gives raylib's, the headless host records.</summary>
public sealed record EngineBackends(
    IRenderer Renderer,
    IInput Input,
    IAudioOutput Audio,
    ISettingsStore Settings,
    ILog Log,
    IAdvertService Adverts,
    IClipboard Clipboard,
    IShareSheet ShareSheet);
