using System.Runtime.InteropServices;

namespace TideLark.Engine;

/// <summary>A piece of 16-bit sound. Its length is known up front; its samples are unpacked only to be heard.</summary>
public sealed class SoundClip
{
    const int HeaderSize = 44;
    const int BytesPerSample = sizeof(short);

    readonly Lazy<short[]> m_samples;

    /// <param name="samples">From -1 to 1; left and right alternate when there are two channels.</param>
    public SoundClip(ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        var whole = new short[samples.Length];
        for (var i = 0; i < whole.Length; i++)
            whole[i] = (short)MathF.Round(Math.Clamp(samples[i], -1, 1) * short.MaxValue);
        m_samples = new(whole);
        Format = new SoundFormat(sampleRate, channels, samples.Length / channels);
    }

    internal SoundClip(SoundFormat format, Archive archive, string entry)
    {
        if (format is not { SampleRate: > 0, Channels: 1 or 2, Frames: >= 0 })
            throw new InvalidDataException($"The sound \"{entry}\" has no playable format.");
        Format = format;
        m_samples = new(() => MemoryMarshal.Cast<byte, short>(archive.Read(entry).AsSpan(HeaderSize)).ToArray());
    }

    public SoundFormat Format { get; }

    /// <summary>In seconds.</summary>
    public double Length => (double)Format.Frames / Format.SampleRate;

    public short[] Samples => m_samples.Value;

    public byte[] ToWav()
    {
        const int FormatChunkSize = 16;
        const short PlainSamples = 1;

        var data = MemoryMarshal.AsBytes(Samples.AsSpan());
        using var file = new MemoryStream(HeaderSize + data.Length);
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(HeaderSize - 2 * sizeof(int) + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatChunkSize);
        writer.Write(PlainSamples);
        writer.Write((short)Format.Channels);
        writer.Write(Format.SampleRate);
        writer.Write(Format.SampleRate * Format.Channels * BytesPerSample);
        writer.Write((short)(Format.Channels * BytesPerSample));
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }
}

/// <summary>The shape of a clip's samples; a frame is one sample of every channel.</summary>
public sealed record SoundFormat(int SampleRate, int Channels, int Frames);
