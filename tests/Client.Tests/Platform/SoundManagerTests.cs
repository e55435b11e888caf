using TideLark.Tests.Data;
using static TideLark.Platform.SoundConfig;

namespace TideLark.Tests.Platform;

public sealed class SoundManagerTests : IDisposable
{
    readonly ScriptedPlayer m_player = new();
    readonly SoundManager m_sounds;

    public SoundManagerTests()
    {
        // A folder name that the tests for a sheet's type must not take for a sign of music.
        Application.DataFolder = Path.Combine(Application.DataFolder, "BGM");
        FileUtil.Initialize();
        m_sounds = new SceneObject("Sound").Add<SoundManager>();
        m_sounds.Initialize();
        foreach (var music in new[] { "in_bt_01", "in_bt_02" })
            Download(m_sounds.MakeBGMCueSheetPath(music), music);
        Download(EffectsPath, [.. Enumerable.Range(0, 6).Select(Effect)]);
        m_sounds.UpdateSoundCueSheetList();
        m_sounds.RegistCueSheet(EffectsPath);
    }

    string EffectsPath => m_sounds.MakeSECueSheetPath(SEType.Battle);

    public void Dispose() => m_player.Dispose();

    [Fact]
    public void A_sheet_registers_once_and_only_after_its_file_has_been_found()
    {
        var path = m_sounds.MakeVoiceCueSheetPath(VoiceType.Home, 7);
        Download(path, "other@vo_hello");
        Assert.EndsWith("C007/c007_home.acb", path);
        Assert.False(m_sounds.RegistCueSheet(path));

        m_sounds.UpdateSoundCueSheetList();
        Assert.True(m_sounds.RegistCueSheet(path));
        Assert.False(m_sounds.RegistCueSheet(path));
        Assert.EndsWith("c007_home", m_sounds.GetCueSheetName("other@vo_hello"));
        Assert.Null(m_sounds.GetCueSheetName("battle_se@absent"));
    }

    [Fact]
    public void Music_cross_fades_loops_and_swaps_only_its_own_sheet()
    {
        m_sounds.Play(SoundType.BGM, "in_bt_01");
        var first = m_sounds.GetUseSoundObject(SoundType.BGM, "in_bt_01")!;
        Run(1f);
        m_sounds.Play(SoundType.BGM, "in_bt_01");
        Assert.True(first.Position > 0.9);

        m_sounds.FadeOutStop(SoundType.BGM, 1f);
        m_sounds.FadeInPlay(SoundType.BGM, "in_bt_02", 2f);
        var second = m_sounds.GetUseSoundObject(SoundType.BGM, "in_bt_02")!;
        Run(0.5f);
        Assert.Equal(0.225f, first.Volume, 0.03f);
        Assert.Equal(0.11f, second.Volume, 0.03f);
        Run(10f);
        Assert.Equal((false, true, 0.45f), (first.IsSounding, second.IsSounding, second.Volume));
        Assert.Equal(["battle_se", "in_bt_02"], m_sounds.CueSheetNameList.Select(Path.GetFileName));
    }

    [Fact]
    public void Music_prepared_ahead_plays_from_what_was_read_and_what_was_not_played_is_let_go()
    {
        m_sounds.PrepareMusic("in_bt_02");
        File.Delete(m_sounds.MakeBGMCueSheetPath("in_bt_02"));
        m_sounds.Play(SoundType.BGM, "in_bt_02");
        Assert.True(m_sounds.GetUseSoundObject(SoundType.BGM, "in_bt_02")?.IsSounding);

        m_sounds.PrepareMusic("in_bt_01");
        m_sounds.PrepareMusic();
        File.Delete(m_sounds.MakeBGMCueSheetPath("in_bt_01"));
        m_sounds.Play(SoundType.BGM, "in_bt_01");
        Assert.Null(m_sounds.GetUseSoundObject(SoundType.BGM, "in_bt_01"));
    }

    [Fact]
    public void A_sixth_effect_takes_the_first_channel_and_a_fade_of_no_time_stops_nothing()
    {
        for (var i = 0; i < 6; i++)
            m_sounds.Play(SoundType.SE, Effect(i));
        var channels = m_sounds.GetSoundObjectList(SoundType.SE)!;
        Assert.Equal(
            [Effect(5), Effect(1), Effect(2), Effect(3), Effect(4)],
            channels.Select(channel => channel.CueName)
        );

        m_sounds.FadeOutStop(SoundType.SE, Effect(1), 0f);
        m_sounds.DelayStop(SoundType.SE, Effect(2), 0.5f);
        Run(1f);
        Assert.Equal((true, "", false), (channels[1].IsSounding, channels[1].CueName, channels[2].IsSounding));
    }

    [Theory]
    [InlineData("Movie/Opening.usm", 1f)]
    [InlineData("Movie/Title.usm", 0f)]
    [InlineData("Movie/Raid_scene_1.usm", 0.8f)]
    [InlineData("Movie/Unlisted.usm", 0.3f)]
    public void A_movie_plays_at_the_volume_of_its_list(string path, float volume)
    {
        m_sounds.IsBGMMute = true;
        m_sounds.UpdateVolume(SoundType.Voice, 0.3f);
        Assert.Equal(volume, m_sounds.GetMovieVolume(SoundType.Voice, path));
    }

    [Theory]
    [InlineData(5, 59, "ot_hm_02")]
    [InlineData(6, 0, "ot_hm_01")]
    [InlineData(18, 59, "ot_hm_01")]
    [InlineData(19, 0, "ot_hm_02")]
    public void The_home_music_follows_the_hour(int hour, int minute, string cue)
    {
        ((VirtualClock)World.Current.Clock).SetUtcNow(new(2030, 5, 7, hour, minute, 0, TimeSpan.Zero));
        Assert.Equal(cue, m_sounds.GetHomeBGMCueName());
    }

    static string Effect(int number) => $"battle_se@se_{number}";

    static void Run(float seconds)
    {
        for (var end = FrameClock.Now + seconds; FrameClock.Now < end; )
            World.Current.Step();
    }

    static void Download(string path, params string[] cues)
    {
        var (sheet, clip) = (new CueSheetWriter(), new SoundClip(new float[24_000], sampleRate: 8000));
        Array.ForEach(cues, cue => sheet.Add(cue, clip));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, sheet.ToBytes());
    }
}
