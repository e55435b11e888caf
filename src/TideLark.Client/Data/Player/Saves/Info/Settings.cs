namespace TideLark.Data.Player;

/// <summary>The volumes and mutes of music, effects and voices.</summary>
public sealed class SoundSaveData : SaveDataEntity
{
    public const float DefaultBgmVolume = 0.45f;
    public const float DefaultSeVolume = 0.8f;
    public const float DefaultVoiceVolume = 1f;

    public float bgmVolume;
    public float seVolume;
    public float voiceVolume;
    public bool isBGMMute;
    public bool isSEMute;
    public bool isVoiceMute;

    public override void Reset()
    {
        (bgmVolume, seVolume, voiceVolume) = (DefaultBgmVolume, DefaultSeVolume, DefaultVoiceVolume);
        isBGMMute = isSEMute = isVoiceMute = false;
    }
}

/// <summary>Which local notifications the player wants.</summary>
public sealed class OptionSaveData : SaveDataEntity
{
    public bool noticeApMax;
    public bool noticeShop;
    public bool noticeEvent;
    public bool noticeArenaApMax;
    public bool noticeRaidApMax;
    public bool noticePenguinExpress;

    public void SetAllNoticeFlag(bool flag) =>
        noticeApMax = noticeShop = noticeEvent = noticeArenaApMax = noticeRaidApMax = noticePenguinExpress = flag;

    public override void Reset()
    {
        SetAllNoticeFlag(false);
        noticeApMax = noticeEvent = noticeRaidApMax = true;
    }
}

/// <summary>The quality levels of resolution, frame rate and effects.</summary>
public sealed class QualitySaveData : SaveDataEntity
{
    public const int QUALITY_LV_LOW = 0;
    public const int QUALITY_LV_HIGH = 1;

    /// <summary>The render resolution of each level, in percent.</summary>
    public static readonly IReadOnlyList<int> CONST_RESORUTIONS = [70, 100];
    public static readonly IReadOnlyList<int> CONST_FRAME_RATES = [20, 30];

    public int qualityLvResolution = QUALITY_LV_HIGH;
    public int qualityLvFPS = QUALITY_LV_HIGH;
    public int qualityLvEffect = QUALITY_LV_HIGH;
    public bool isBGChatOff;

    public bool IsLowQualityEffect => qualityLvEffect == QUALITY_LV_LOW;

    public int GetResorutionByQualityLv() => CONST_RESORUTIONS[Known(qualityLvResolution)];

    public int GetFPSByQualityLv() => CONST_FRAME_RATES[Known(qualityLvFPS)];

    public override void Reset()
    {
        qualityLvResolution = qualityLvFPS = qualityLvEffect = QUALITY_LV_HIGH;
        isBGChatOff = false;
    }

    // A level that no build writes, from a damaged file, reads as the nearest known one rather than failing.
    static int Known(int level) => Math.Clamp(level, QUALITY_LV_LOW, QUALITY_LV_HIGH);
}

/// <summary>How the player likes battles to start.</summary>
public sealed class BattleSaveData : SaveDataEntity
{
    public bool isAuto;
    public int speedType;
    public bool isSkillLog;

    public override void Reset()
    {
        isAuto = false;
        speedType = 0;
        isSkillLog = true;
    }
}
