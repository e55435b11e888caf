using static TideLark.Platform.SoundConfig;

namespace TideLark.Platform;

// The volume and mute flag of each type. Writing one leaves the channels alone until UpdateVolume.
partial class SoundManager
{
    public const float AUDIO_VOLUME_MIN = 0f;
    public const float AUDIO_VOLUME_MAX = 1f;

    /// <summary>The movies that are not played at their caller's volume. A later row wins.</summary>
    static readonly (SoundType Type, string[] Files)[] s_movieTypes =
    [
        (
            SoundType.BGM,
            [
                "Opening.usm",
                "Raid_scene_2.usm",
                "Chapter_common.usm",
                "Clear_Chapter.usm",
                "Clear_NoticeSeason_01.usm",
                "Clear_NoticeSeason_02.usm",
                "Clear_NoticeSeason_03.usm",
                "Clear_Season.usm",
                "Season_Opener_1.usm",
                "Season_Opener_2.usm",
                "Season_Opener_3.usm",
                "Season3_Keytalk.usm",
                "Story_0001.usm",
                "Title.usm",
                "Corporatelogo.usm",
            ]
        ),
        (
            SoundType.SE,
            [
                "Arena_Result_COMP.usm",
                "BOSS_Appears_low.usm",
                "Gacha_Comp_A.usm",
                "Gacha_Comp_A_loop.usm",
                "Gacha_Comp_B_SSR.usm",
                "Result_Star_1.usm",
                "Result_Star_2.usm",
                "Result_Star_3.usm",
                "Raid_scene_1.usm",
            ]
        ),
        (SoundType.None, ["Opening.usm", "Story_0001.usm"]),
    ];

    /// <summary>What is in force, which a screen may lower for a while without touching the saved record.</summary>
    readonly SoundSaveData m_levels = new();

    public bool IsBGMMute
    {
        get => m_levels.isBGMMute;
        set => m_levels.isBGMMute = value;
    }
    public bool IsSEMute
    {
        get => m_levels.isSEMute;
        set => m_levels.isSEMute = value;
    }
    public bool IsVoiceMute
    {
        get => m_levels.isVoiceMute;
        set => m_levels.isVoiceMute = value;
    }
    public float BGMVolume
    {
        get => m_levels.bgmVolume;
        set => m_levels.bgmVolume = value;
    }
    public float SEVolume
    {
        get => m_levels.seVolume;
        set => m_levels.seVolume = value;
    }
    public float VoiceVolume
    {
        get => m_levels.voiceVolume;
        set => m_levels.voiceVolume = value;
    }

    public void SetMute(SoundType type, bool isMute) => m_levels.Mute(type) = isMute;

    /// <summary>A type's volume as heard: 0 while it is muted, and full for no type.</summary>
    public float GetAudibleVolume(SoundType type) =>
        !ChannelTypes.Contains(type) ? AUDIO_VOLUME_MAX
        : m_levels.Mute(type) ? AUDIO_VOLUME_MIN
        : m_levels.Volume(type);

    public void UpdateVolume(SoundType type, float volume, bool isSave = false, bool isFlush = false)
    {
        if (GetSoundObjectList(type) is { } channels)
        {
            m_levels.Volume(type) = Math.Clamp(volume, AUDIO_VOLUME_MIN, AUDIO_VOLUME_MAX);
            foreach (var channel in channels)
                channel.Volume = GetAudibleVolume(type);
        }
        if (isSave)
            OnSave(isFlush);
    }

    public void OnSave(bool isFlush)
    {
        UserSaveDataService.Instance.SoundSaveData.CopyFrom(m_levels);
        UserSaveDataService.Instance.Save(SaveData.Type.Info, isFlush);
    }

    public void OnLoad() => m_levels.CopyFrom(UserSaveDataService.Instance.SoundSaveData);

    public float GetMovieVolume(SoundType type, string? moviePath = null)
    {
        foreach (var (listed, files) in s_movieTypes)
        {
            if (moviePath is not null && Array.Exists(files, moviePath.Contains))
                type = listed;
        }
        return GetAudibleVolume(type);
    }
}
