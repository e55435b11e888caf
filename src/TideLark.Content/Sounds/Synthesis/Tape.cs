namespace TideLark.Content;

/// <summary>A mono recording that notes and noises are mixed onto. On a looping tape their tails wrap round to the start.</summary>
sealed class Tape(float seconds, int rate = Tape.EffectRate, bool loops = false)
{
    public const int EffectRate = 22050;
    public const int SoftRate = 16000;

    const float VibratoHertz = 5.2f;
    const float EdgeSeconds = 0.004f;

    readonly float[] m_samples = new float[(int)(seconds * rate)];
    readonly Random m_noise = new(1);

    /// <summary>The frequency of a note number, where 60 is middle C.</summary>
    public static float Hertz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    public Tape Note(Timbre timbre, float start, float length, float note, float gain = 1f)
    {
        var count = (int)((length + timbre.Release) * rate);
        var first = (int)(start * rate);
        foreach (var (ratio, loudness, decay) in timbre.Partials)
        {
            var turn = MathF.Tau * Hertz(note) * ratio / rate;
            if (turn >= MathF.PI * 0.9f)
                continue;
            var (phase, level, fall) = (0f, loudness * gain, MathF.Exp(-decay / rate));
            for (var i = 0; i < count; i++)
            {
                var time = (float)i / rate;
                var envelope =
                    MathF.Min(1f, time / timbre.Attack) * MathF.Min(1f, (count - i) / (timbre.Release * rate));
                Add(first + i, MathF.Sin(phase) * level * envelope);
                phase +=
                    timbre.Vibrato == 0f
                        ? turn
                        : turn
                            * (
                                1f
                                + timbre.Vibrato * MathF.Min(1f, time * 3f) * MathF.Sin(MathF.Tau * VibratoHertz * time)
                            );
                phase -= phase > MathF.Tau ? MathF.Tau : 0f;
                level *= fall;
            }
        }
        return this;
    }

    /// <summary>Notes one after another, a step of time apart.</summary>
    public Tape Run(Timbre timbre, float start, float step, params int[] notes)
    {
        foreach (var (index, note) in notes.Index())
            Note(timbre, start + index * step, step * (index == notes.Length - 1 ? 3 : 1), note);
        return this;
    }

    public Tape Chord(Timbre timbre, float start, float length, params int[] notes)
    {
        foreach (var note in notes)
            Note(timbre, start, length, note, 0.55f);
        return this;
    }

    /// <summary>A pure tone that slides between two frequencies: a thump when it falls, a chirp when it rises.</summary>
    /// <param name="swell">The share of the length over which it grows before it dies away.</param>
    public Tape Slide(float start, float length, float from, float to, float gain = 1f, float swell = 0.02f)
    {
        var phase = 0f;
        return Shaped(start, length, gain, swell, progress =>
            MathF.Sin(phase += MathF.Tau * Between(from, to, progress) / rate)
        );
    }

    /// <summary>Noise through a band that sweeps between two frequencies: a whoosh, a hiss or a crack.</summary>
    public Tape Noise(float start, float length, float from, float to, float gain = 1f, float swell = 0.02f)
    {
        var (low, band) = (0f, 0f);
        return Shaped(start, length, gain, swell, progress =>
        {
            var tuning = MathF.Min(MathF.Tau * Between(from, to, progress) / rate, 1.1f);
            low += tuning * band;
            band += tuning * (m_noise.NextSingle() * 2f - 1f - low - 0.7f * band);
            return band / MathF.Sqrt(tuning + 0.05f);
        });
    }

    /// <summary>Mixes in a signal, given by its progress from 0 to 1, under an envelope that swells and dies away.</summary>
    public Tape Shaped(float start, float length, float gain, float swell, Func<float, float> signal)
    {
        var (first, count) = ((int)(start * rate), (int)(length * rate));
        for (var i = 0; i < count; i++)
        {
            var progress = (float)i / count;
            var envelope = progress < swell ? progress / swell : (1f - progress) / (1f - swell);
            Add(first + i, signal(progress) * gain * envelope * envelope);
        }
        return this;
    }

    /// <summary>Puts the recording into a room, with a bank of damped echoes.</summary>
    public Tape Reverberate(float wet)
    {
        var dry = (float[])m_samples.Clone();
        foreach (var delay in (ReadOnlySpan<float>)[0.0437f, 0.0571f, 0.0713f, 0.0893f, 0.1129f])
        {
            var (line, damped) = (new float[(int)(delay * rate)], 0f);
            // A loop is played through once first, so that its end echoes into its start.
            for (var i = loops ? -dry.Length : 0; i < dry.Length; i++)
            {
                ref var echo = ref line[(i + dry.Length) % line.Length];
                if (i >= 0)
                    m_samples[i] += echo * wet / 3f;
                damped += (echo - damped) * 0.55f;
                echo = dry[(i + dry.Length) % dry.Length] + damped * 0.72f;
            }
        }
        return this;
    }

    /// <summary>The finished sound, at the given peak level.</summary>
    public SoundClip Clip(float peak)
    {
        var scale = peak / MathF.Max(m_samples.Max(MathF.Abs), 1e-6f);
        var edge = EdgeSeconds * rate * 8;
        return new SoundClip(
            [
                .. m_samples.Select(
                    (sample, i) => sample * scale * (loops ? 1f : MathF.Min(1f, (m_samples.Length - i) / edge))
                ),
            ],
            rate
        );
    }

    static float Between(float from, float to, float progress) => from * MathF.Pow(to / from, progress);

    void Add(int index, float sample)
    {
        if (loops || index < m_samples.Length)
            m_samples[index % m_samples.Length] += sample;
    }
}
