using Raylib_cs;
using Wordquake.Game.Shared;
using Wordquake.Platform.Backends;

namespace Wordquake.Desktop.Backends;

/// <summary>Plays the synthesised clips on the audio device; made only once the device is known to be ready.</summary>
internal sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    private static readonly string[] Clips =
        [SoundClips.Click, SoundClips.Yes, SoundClips.No, SoundClips.Used, SoundClips.Pop, SoundClips.Shatter, SoundClips.Lose];

    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly Sound _blip;

    private RaylibAudio()
    {
        foreach (var clip in Clips)
        {
            _sounds[clip] = Load(SoundSynth.Render(clip));
        }
        _blip = Load(SoundSynth.Render(""));
    }

    /// <summary>Opens the audio device and loads the clips; null when there is no device to play them on.</summary>
    public static RaylibAudio? Open()
    {
        // Without a device the sound library and raylib would each print their own failure; the log says it once.
        SoundLibraryErrors.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return Raylib.IsAudioDeviceReady() ? new RaylibAudio() : null;
    }

    // raylib's master volume starts at 1, as the output's does.
    public float Volume
    {
        get => Raylib.GetMasterVolume();
        set => Raylib.SetMasterVolume(value);
    }

    public void Play(string clip) => Raylib.PlaySound(_sounds.GetValueOrDefault(clip, _blip));

    public void Dispose()
    {
        foreach (var sound in _sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }
        Raylib.UnloadSound(_blip);
    }

    private static Sound Load(short[] samples)
    {
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = SoundSynth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
