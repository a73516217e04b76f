using Wordquake.Platform.Backends;
using Wordquake.Platform.Logging;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// The sound device, opened only once sound is wanted: at the start when the sound is on, else at the first
/// sound played after it is turned on (the engine plays none while it is off), so a muted game never opens it.
/// It opens on another thread, since a sound system can take a while to answer; sounds asked for meanwhile are
/// not heard. Without a device every sound is silent, and the log says so once.
/// </summary>
internal sealed class AudioOnDemand(ILog log) : IAudioOutput, IDisposable
{
    private Task<RaylibAudio?>? _opening;
    private bool _silenceLogged;
    private float _volume = 1f;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            if (Device is { } device)
            {
                device.Volume = value;
            }
        }
    }

    /// <summary>The device once it has opened; null before then and when there is none.</summary>
    private RaylibAudio? Device => _opening is { IsCompletedSuccessfully: true } opened ? opened.Result : null;

    /// <summary>Starts opening the device, unless it has been started already.</summary>
    public void Open()
    {
        _opening ??= Task.Run(() =>
        {
            var device = RaylibAudio.Open();
            if (device is not null)
            {
                device.Volume = _volume;
            }
            return device;
        });
    }

    public void Play(string clip)
    {
        Open();
        if (Device is { } device)
        {
            device.Play(clip);
        }
        else if (_opening!.IsCompleted && !_silenceLogged)
        {
            _silenceLogged = true;
            log.Write("audio: no audio device; the game plays silently");
        }
    }

    /// <summary>Waits for an opening under way, then unloads the sounds; the device itself closes with the window.</summary>
    public void Dispose()
    {
        if (_opening is null)
        {
            return;
        }
        ((Task)_opening).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        if (_opening.IsCompletedSuccessfully)
        {
            _opening.Result?.Dispose();
        }
    }
}
