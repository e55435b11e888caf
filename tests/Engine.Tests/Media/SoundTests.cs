/*
 * Checks how sound sources report their status and how the mixer adds them up, using one-second
 * tones written to a cue sheet on the spot. Source saves and registers that sheet under "se", then
 * returns a source set to one of its cues. Status tests move time on with Run, while the mixer
 * test advances by the samples it asks for.
 */
namespace TideLark.Tests.Engine;

/// <summary>Cue sheets, sources and the mixer.</summary>
public sealed class SoundTests : MediaTest
{
    static byte[] Sheet() => new CueSheetWriter().Add("se@hit", Tone(1)).Add("theme", Tone(1), loops: true).ToBytes();

    SoundSource Source(string cue)
    {
        Save("se.acb", Sheet());
        SoundSystem.Current.AddSheet("se", "se.acb");
        return new SceneObject().Add<SoundSource>(source => (source.CueSheet, source.CueName) = ("se", cue));
    }

    [Fact]
    public void Status_follows_the_clock_through_pause_mute_and_the_removal_of_the_sheet()
    {
        var source = Source("se@hit");
        (source.Volume, source.StartMilliseconds, FrameClock.Scale) = (0, 500, 3);
        source.Play();
        Assert.Equal(SoundStatus.Playing, source.Status);

        source.Pause(true);
        SoundSystem.Current.RemoveSheet("se");
        Run(2);
        source.Pause(false);
        // From the 500 ms start this reaches 0.9 s, short of the tone's end; the two paused
        // seconds add nothing, and the clock's scale of 3 would have made it 1.7 s.
        Run(0.4f);
        Assert.Equal(SoundStatus.Playing, source.Status);
        Run(0.2f);
        Assert.Equal(SoundStatus.PlayEnd, source.Status);
        Run(5);
        Assert.Equal(SoundStatus.PlayEnd, source.Status);
        source.Stop();
        Assert.Equal(SoundStatus.Stop, source.Status);
    }

    [Theory]
    [InlineData("theme", false, SoundStatus.Playing)]
    [InlineData("se@hit", true, SoundStatus.Playing)]
    [InlineData("unknown", true, SoundStatus.PlayEnd)]
    public void Music_and_loops_go_on_and_an_unknown_cue_is_over_at_once(string cue, bool loop, SoundStatus status)
    {
        var source = Source(cue);
        source.Loop = loop;
        source.Play();
        // Three seconds outlast the tone, so only a loop, set by the cue or by the source, can
        // still be playing.
        Run(3);
        Assert.Equal(status, source.Status);
    }

    [Fact]
    public void A_missing_or_damaged_sheet_is_not_registered()
    {
        Assert.Equal(Sheet(), Sheet());
        Assert.Null(SoundSystem.Current.AddSheet("bad", "absent.acb"));
        Assert.All(Damaged(Sheet()), file => Assert.Null(SoundSystem.Current.AddSheet("bad", Save("bad.acb", file))));
    }

    [Fact]
    public void The_mixer_sums_sources_at_their_volumes_and_lets_go_of_them()
    {
        var (effect, music) = (Source("se@hit"), Source("theme"));
        music.Volume = 0.5f;
        effect.Play();
        music.Play();
        var mixer = new SoundMixer(sampleRate: 2000);
        var output = new float[2 * 2000 * SoundMixer.Channels];

        mixer.Follow(SoundSystem.Current.Playbacks);
        // Following the same playbacks twice must not add them twice, or the sums below would
        // double.
        mixer.Follow(SoundSystem.Current.Playbacks);
        mixer.Mix(output);
        // The middle of the buffer is one second in: before it the effect's 0.5 and the music's
        // 0.25 add up, after it only the looping music is left.
        Assert.Equal(0.75f, output[output.Length / 2 - 1], tolerance: 0.001f);
        Assert.Equal(0.25f, output[output.Length / 2 + 2], tolerance: 0.001f);

        music.Stop();
        mixer.Mix(output);
        // The stopped music still sounds at the first sample and is silent by sample 100, so it
        // ends within the buffer and not before it.
        Assert.Equal((true, 0), (output[0] > 0, output[100]));
    }
}
