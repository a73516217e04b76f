/*
 * Builds each clip from scratch by mixing into a float buffer and converting the result to 16-bit
 * samples at the end. Render sizes the buffer from the clip's length, then Tone and Noise add
 * their parts at given start times, each shaped by Envelope. Because parts add rather than
 * overwrite, overlapping notes blend. No state is kept between calls, so a clip name gives the
 * same samples each time.
 */
using Wordquake.Game.Shared;

namespace Wordquake.Desktop.Backends;

/// <summary>
/// The game's short sounds, made in code as 16-bit mono samples: soft tones and chirps with a quick attack
/// and a smooth decay, so nothing clicks or grates. An unknown clip name gets a soft blip.
/// </summary>
internal static class SoundSynth
{
    public const int SampleRate = 44100;

    public static short[] Render(string clip)
    {
        var buffer = new float[Samples(Length(clip))];
        switch (clip)
        {
            case SoundClips.Click:
                Tone(buffer, 0f, 0.045f, 1500f, 1100f, 0.30f);
                break;
            case SoundClips.Yes:
                Tone(buffer, 0f, 0.10f, 659.25f, 659.25f, 0.30f);
                Tone(buffer, 0.08f, 0.20f, 987.77f, 987.77f, 0.30f);
                break;
            case SoundClips.No:
                Tone(buffer, 0f, 0.12f, 311.13f, 311.13f, 0.32f);
                Tone(buffer, 0.11f, 0.22f, 233.08f, 220f, 0.32f);
                break;
            case SoundClips.Used:
                Tone(buffer, 0f, 0.07f, 440f, 440f, 0.25f);
                Tone(buffer, 0.10f, 0.09f, 440f, 415.3f, 0.25f);
                break;
            case SoundClips.Pop:
                Tone(buffer, 0f, 0.08f, 380f, 1100f, 0.35f);
                break;
            case SoundClips.Shatter:
                Noise(buffer, 0f, 0.32f, 0.28f);
                Tone(buffer, 0f, 0.25f, 1800f, 600f, 0.12f);
                break;
            case SoundClips.Lose:
                Tone(buffer, 0f, 0.22f, 440f, 415.3f, 0.28f);
                Tone(buffer, 0.2f, 0.22f, 369.99f, 349.23f, 0.28f);
                Tone(buffer, 0.4f, 0.45f, 293.66f, 261.63f, 0.28f);
                break;
            default:
                Tone(buffer, 0f, 0.06f, 660f, 660f, 0.18f);
                break;
        }
        return ToPcm(buffer);
    }

    /// <summary>
    /// Must reach the end of the clip's last part in Render, or that part is cut short: Yes ends at
    /// 0.08 + 0.20 = 0.28 s.
    /// </summary>
    private static float Length(string clip) => clip switch
    {
        SoundClips.Click => 0.045f,
        SoundClips.Yes => 0.28f,
        SoundClips.No => 0.33f,
        SoundClips.Used => 0.19f,
        SoundClips.Pop => 0.08f,
        SoundClips.Shatter => 0.32f,
        SoundClips.Lose => 0.85f,
        _ => 0.06f,
    };

    private static int Samples(float seconds) => (int)MathF.Ceiling(seconds * SampleRate);

    /// <summary>A tone gliding from one frequency to another, with a little second harmonic for warmth.</summary>
    private static void Tone(float[] buffer, float start, float duration, float from, float to, float amplitude)
    {
        var first = Samples(start);
        // Start and duration are rounded up separately and could together pass the buffer's end,
        // so the count is cut to the room left.
        var count = Math.Min(Samples(duration), buffer.Length - first);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / count;
            // Summing a small step per sample keeps the wave continuous while the frequency
            // glides; multiplying the current frequency by elapsed time would bend the pitch
            // wrongly.
            phase += 2 * Math.PI * (from + ((to - from) * t)) / SampleRate;
            var wave = Math.Sin(phase) + (0.2 * Math.Sin(2 * phase));
            buffer[first + i] += (float)wave * amplitude * Envelope(i, count);
        }
    }

    /// <summary>Fixed pseudo-random noise (the same every run), for the breaking sound.</summary>
    private static void Noise(float[] buffer, float start, float duration, float amplitude)
    {
        var first = Samples(start);
        var count = Math.Min(Samples(duration), buffer.Length - first);
        // The seed must not be zero, since these shifts and XORs would then yield only zeros.
        var state = 0x2545F491u;
        var smoothed = 0f;
        for (var i = 0; i < count; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = (state / (float)uint.MaxValue * 2f) - 1f;
            // Moves halfway to each new value, which softens the harshest high frequencies.
            smoothed += (white - smoothed) * 0.5f;
            buffer[first + i] += smoothed * amplitude * Envelope(i, count);
        }
    }

    /// <summary>Rises over 4 ms, then decays exponentially to silence at the end.</summary>
    private static float Envelope(int i, int count)
    {
        // About 176 samples; starting from zero avoids a click. Halfway through a longer sound the
        // level is exp(-2) × 0.5, about 0.07.
        var attack = SampleRate * 0.004f;
        var rise = MathF.Min(1f, i / attack);
        var t = (float)i / count;
        return rise * MathF.Exp(-4f * t) * (1f - t);
    }

    private static short[] ToPcm(float[] buffer)
    {
        var pcm = new short[buffer.Length];
        for (var i = 0; i < buffer.Length; i++)
        {
            // Mixed parts may exceed full scale, so clamping comes before the cast, which could
            // not hold larger values.
            pcm[i] = (short)(Math.Clamp(buffer[i], -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }
}
