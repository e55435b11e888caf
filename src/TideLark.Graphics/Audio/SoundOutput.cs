using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TideLark.Graphics;

/// <summary>Plays the current world's sounds on the machine's audio device; without one it does nothing.</summary>
public sealed unsafe class SoundOutput : IDisposable
{
    const int SampleRate = 44100;
    const int BitsPerSample = 32;

    // The device's callback carries no state of ours, and a process has only one device.
    static readonly SoundMixer s_mixer = new(SampleRate);

    readonly AudioStream? m_stream;

    public SoundOutput()
    {
        QuietLinuxProbing();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;
        var stream = Raylib.LoadAudioStream(SampleRate, BitsPerSample, SoundMixer.Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        m_stream = stream;
    }

    /// <summary>Takes up the sounds that began in the last frame, and holds them all while the world is paused.</summary>
    public void Update()
    {
        if (m_stream is null)
            return;
        s_mixer.IsHeld = World.Current.IsPaused;
        s_mixer.Follow(SoundSystem.Current.Playbacks);
    }

    public void Dispose()
    {
        if (m_stream is not { } stream)
            return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    // On a machine without a sound card, ALSA prints dozens of lines while the library looks for one.
    static void QuietLinuxProbing()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames) =>
        s_mixer.Mix(new Span<float>(buffer, (int)frames * SoundMixer.Channels));
}
