namespace TideLark.Engine;

/// <summary>Mixes playbacks into stereo samples: the main thread says what sounds, a device's thread pulls.</summary>
public sealed class SoundMixer(int sampleRate)
{
    public const int Channels = 2;

    // A change of volume is spread over this long, so that stops and pauses do not click.
    const float RampSeconds = 0.01f;

    readonly Lock m_gate = new();
    readonly List<Voice> m_voices = [];
    readonly HashSet<Playback> m_known = [];

    /// <summary>While set the output is silent, and every sound keeps its place.</summary>
    public bool IsHeld { get; set; }

    public void Follow(IReadOnlyList<Playback> playbacks)
    {
        for (var i = 0; i < playbacks.Count; i++)
        {
            if (!m_known.Add(playbacks[i]))
                continue;
            var voice = new Voice(playbacks[i]);
            lock (m_gate)
                m_voices.Add(voice);
        }
        m_known.RemoveWhere(static playback => playback.IsOver);
    }

    /// <summary>Fills the buffer, left and right alternating.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        if (IsHeld)
            return;
        lock (m_gate)
        {
            for (var i = m_voices.Count - 1; i >= 0; i--)
            {
                if (!m_voices[i].AddTo(output, sampleRate))
                    m_voices.RemoveAt(i);
            }
        }
        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    /// <summary>A playback's own read position, which runs at the device's pace.</summary>
    sealed class Voice(Playback playback)
    {
        readonly short[] m_samples = playback.Sound.Samples;
        double m_frame = playback.Position * playback.Sound.Format.SampleRate;
        float m_gain = playback.IsPaused ? 0 : playback.Volume;

        /// <summary>False once there is nothing more to hear.</summary>
        public bool AddTo(Span<float> output, int outputRate)
        {
            var (rate, channels, _) = playback.Sound.Format;
            var frames = m_samples.Length / channels;
            var halted = playback.IsStopped || playback.IsPaused;
            var target = halted ? 0 : playback.Volume;
            var step = (double)rate / outputRate * Math.Max(0, playback.Speed);
            var ramp = 1 / (RampSeconds * outputRate);

            for (var i = 0; i < output.Length && !(halted && m_gain == 0); i += Channels, m_frame += step)
            {
                if (m_frame >= frames)
                {
                    if (!playback.Loops || frames == 0)
                        return false;
                    m_frame %= frames;
                }

                m_gain = m_gain < target ? Math.Min(target, m_gain + ramp) : Math.Max(target, m_gain - ramp);
                var here = (int)m_frame;
                var next =
                    here + 1 < frames ? here + 1
                    : playback.Loops ? 0
                    : here;
                for (var side = 0; side < Channels; side++)
                {
                    var channel = side % channels;
                    var sample = float.Lerp(
                        m_samples[here * channels + channel],
                        m_samples[next * channels + channel],
                        (float)(m_frame - here)
                    );
                    output[i + side] += sample * m_gain / short.MaxValue;
                }
            }
            return !(playback.IsStopped && m_gain == 0);
        }
    }
}
