/*
 * Keeps the volume and mute flag in force for music, effects and voices, and moves them to and
 * from the saved record. The private Volume and Mute methods give references to the fields by
 * type, and the public properties reach the same fields. GetAudibleVolume combines the two, and
 * both the channels and the movies take their level from it. OnLoad fills the fields, UpdateVolume
 * applies them to the channels and OnSave writes them back.
 */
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

    // What is in force, which a screen may lower for a while without touching the saved record.
    bool m_isBGMMute,
        m_isSEMute,
        m_isVoiceMute;
    float m_bgmVolume,
        m_seVolume,
        m_voiceVolume;

    public bool IsBGMMute
    {
        get => m_isBGMMute;
        set => m_isBGMMute = value;
    }
    public bool IsSEMute
    {
        get => m_isSEMute;
        set => m_isSEMute = value;
    }
    public bool IsVoiceMute
    {
        get => m_isVoiceMute;
        set => m_isVoiceMute = value;
    }
    public float BGMVolume
    {
        get => m_bgmVolume;
        set => m_bgmVolume = value;
    }
    public float SEVolume
    {
        get => m_seVolume;
        set => m_seVolume = value;
    }
    public float VoiceVolume
    {
        get => m_voiceVolume;
        set => m_voiceVolume = value;
    }

    /// <summary>
    /// Channels keep their old level until UpdateVolume runs for the type.
    /// </summary>
    public void SetMute(SoundType type, bool isMute) => Mute(type) = isMute;

    /// <summary>A type's volume as heard: 0 while it is muted, and full for no type.</summary>
    public float GetAudibleVolume(SoundType type) =>
        !ChannelTypes.Contains(type) ? AUDIO_VOLUME_MAX
        : Mute(type) ? AUDIO_VOLUME_MIN
        : Volume(type);

    /// <summary>
    /// A type without channels, such as None, changes no volume, but the save still happens if
    /// asked for.
    /// </summary>
    public void UpdateVolume(SoundType type, float volume, bool isSave = false, bool isFlush = false)
    {
        if (GetSoundObjectList(type) is { } channels)
        {
            // The chosen volume is kept even while the type is muted: with 1.4 passed in, 1 is
            // stored, yet the channels get 0 until the mute is lifted and this method runs again.
            Volume(type) = Math.Clamp(volume, AUDIO_VOLUME_MIN, AUDIO_VOLUME_MAX);
            foreach (var channel in channels)
                channel.Volume = GetAudibleVolume(type);
        }
        if (isSave)
            OnSave(isFlush);
    }

    /// <summary>
    /// Writes the values in force for all three types, not just the one last changed, so a level
    /// that a screen has lowered for a while must be put back before saving.
    /// </summary>
    public void OnSave(bool isFlush)
    {
        var saved = UserSaveDataService.Instance.SoundSaveData;
        foreach (var type in ChannelTypes)
            (saved.Volume(type), saved.Mute(type)) = (Volume(type), Mute(type));
        UserSaveDataService.Instance.Save(SaveData.Type.Info, isFlush);
    }

    /// <summary>
    /// Fills the fields only; no channel is touched.
    /// </summary>
    public void OnLoad()
    {
        var saved = UserSaveDataService.Instance.SoundSaveData;
        foreach (var type in ChannelTypes)
            (Volume(type), Mute(type)) = (saved.Volume(type), saved.Mute(type));
    }

    public float GetMovieVolume(SoundType type, string? moviePath = null)
    {
        foreach (var (listed, files) in s_movieTypes)
        {
            // The path need only contain a listed name, and case counts. The loop runs on after a
            // match: Opening.usm first becomes BGM, then None in the last row, and so plays at
            // full volume even with music muted.
            if (moviePath is not null && Array.Exists(files, moviePath.Contains))
                type = listed;
        }
        return GetAudibleVolume(type);
    }

    /// <summary>
    /// Falls back to the voice field for None, so callers check the type first or take it from
    /// ChannelTypes.
    /// </summary>
    ref float Volume(SoundType type) => ref SoundLevels.Pick(type, ref m_bgmVolume, ref m_seVolume, ref m_voiceVolume);

    ref bool Mute(SoundType type) => ref SoundLevels.Pick(type, ref m_isBGMMute, ref m_isSEMute, ref m_isVoiceMute);
}
