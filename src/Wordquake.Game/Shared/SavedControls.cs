using Wordquake.Platform.Backends;
using Wordquake.Platform.Logging;
using Wordquake.Platform.Storage;

namespace Wordquake.Game.Shared;

/// <summary>
/// The host's controls as the player left them: the sound off and the volume are taken from the settings as it
/// is made, and every change the player makes (the Settings panel, Ctrl+M, F11) is saved under its key. Full
/// screen is only saved here; the host reads it as its window opens. A setting that cannot be read or saved is
/// logged once, and the control still holds for the run.
/// </summary>
public sealed class SavedControls : IHostControls
{
    private readonly IHostControls _host;
    private readonly ISettings _settings;
    private readonly ILog _log;
    private bool _logged;

    public SavedControls(IHostControls host, ISettings settings, ILog log)
    {
        _host = host;
        _settings = settings;
        _log = log;
        try
        {
            host.Muted = settings.Get(SavedKeys.Muted) == 1;
            host.Volume = settings.Get(SavedKeys.Volume);
        }
        catch (SettingsStoreException e)
        {
            Note("read", e);
        }
    }

    public bool Fullscreen
    {
        get => _host.Fullscreen;
        set => Switch(_host.Fullscreen, value, on => _host.Fullscreen = on, SavedKeys.Fullscreen);
    }

    public bool Muted
    {
        get => _host.Muted;
        set => Switch(_host.Muted, value, on => _host.Muted = on, SavedKeys.Muted);
    }

    public float Volume
    {
        get => _host.Volume;
        set
        {
            var before = _host.Volume;
            _host.Volume = value;
            if (_host.Volume != before)
            {
                Save(() => _settings.Set(SavedKeys.Volume, _host.Volume));
            }
        }
    }

    /// <summary>Sets a switch and saves it as 1 or 0, only when it changes.</summary>
    private void Switch(bool current, bool value, Action<bool> set, IntSetting key)
    {
        if (value != current)
        {
            set(value);
            Save(() => _settings.Set(key, value ? 1 : 0));
        }
    }

    private void Save(Action write)
    {
        try
        {
            write();
        }
        catch (SettingsStoreException e)
        {
            Note("saved", e);
        }
    }

    private void Note(string what, SettingsStoreException e)
    {
        if (!_logged)
        {
            _logged = true;
            _log.Write($"the sound and window settings could not be {what}: {e.Message}");
        }
    }
}
